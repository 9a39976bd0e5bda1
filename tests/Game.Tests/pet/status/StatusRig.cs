using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Pet.Status;

/// <summary>The game opened straight into a room on the headless host, as a launch does, with the pet status of "Core" running.</summary>
public sealed class StatusRig : IDisposable
{
    private readonly GameHost game = new();

    /// <summary>Opens <paramref name="room"/> with <paramref name="storedExperience"/> in the save (none when null).</summary>
    public StatusRig(string room = SceneNames.Kitchen, int? storedExperience = null)
    {
        if (storedExperience is int stored)
        {
            Preferences.SetInt("PLAYER_EXPERIENCE", stored);
            Preferences.Save();
            game.Restart();
        }
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(room));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == room && CustomInputManager.inputAllowed, 3), "did not open " + room);
        Status = PlayerStatus.GetInstance()!;
        // The room's own Lullabun leaves: these tests stand a pet of their own in, or none.
        Host.Step();
        foreach (var pet in EngineObject.FindObjectsOfType<Player>()) EngineObject.Destroy(pet.gameObject);
        Host.Step();
        Status.player = null;
    }

    public HeadlessHost Host => game.host;
    public PlayerStatus Status { get; }
    public PlayerStatus.ExperienceBar Bar => Status.actualExperienceBar!;

    public bool Logged(string line) => Host.Log.Lines.Any(l => l.text == line);
    public int Count(string line) => Host.Log.Lines.Count(l => l.text == line);

    /// <summary>Runs whole seconds of play.</summary>
    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>A pet standing in the room, registered as the rooms' pets do when they start.</summary>
    public StubPet AddPet(Player.PlayerState.State state = Player.PlayerState.State.IDLE)
    {
        var pet = new GameObject("Lullabun").AddComponent<StubPet>();
        pet.state = state;
        PlayerStatus.SetPlayer(pet);
        return pet;
    }

    /// <summary>Goes to another room behind its cover and waits until it has opened.</summary>
    public void GoTo(string scene)
    {
        SceneManager.LoadScene(scene, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && !SceneManager.IsTransitionRunning(), 5), "did not reach " + scene);
    }

    public void Dispose() => game.Dispose();
}
