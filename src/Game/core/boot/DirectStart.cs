using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Core.Boot;

/// <summary>
/// Opens one room or activity straight away, for play and for tests: the services start as the boot starts them,
/// without the permissions wait, the splash or the age gate, and then the scene loads as the boot loads the first room.
/// </summary>
public sealed class DirectStart : Behaviour
{
    public const string SceneName = "DirectStart";

    /// <summary>The scene to open.</summary>
    public string target = "";

    public static Action Builder(string target) => () => Build(target);

    private static void Build(string target)
    {
        GameRunState.Reset();
        BootScenes.BuildStartServices();
        BootScenes.BuildCore();
        new GameObject(SceneName).AddComponent<DirectStart>().target = target;
    }

    protected override void Awake()
    {
        // As after the splash: one finger for the rest of the game.
        Input.multiTouchEnabled = false;
    }

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        // One frame, so that every service has started and hooked itself to the scene flow first.
        yield return null;
        SceneManager.LoadScene(target, LoadSceneMode.Single, false, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }
}
