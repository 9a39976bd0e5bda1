/*
 * Runs scene changes and covers as coroutines on one service, which the static methods look up on
 * each call. A load goes through CustomLoadScene, which drops it if another is under way, to
 * LoadRoutine, which covers, loads, uncovers and then notifies. RunTransition uses the same covers
 * without loading and runs a callback while the screen is covered. Both paths share
 * activeTransition, and covers report back only through animationFinished, which the routines poll
 * once a frame.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Core.Scenes;

/// <summary>The scene service: every scene change goes through it, optionally behind a full-screen transition.</summary>
public sealed partial class SceneManager : PersistentService<SceneManager>
{
    /// <summary>Which cover a load or transition run shows; the value indexes <see cref="transitions"/>.</summary>
    public enum TransitionType
    {
        /// <summary>
        /// BuildTransitions fills its array in this order and takes the child objects in it too, so
        /// a new order must be carried through there and in SceneServiceBuilder.
        /// </summary>
        SPLASH = 0,
        BETWEEN_ROOMS = 1,
        MINIGAMES = 2,
    }

    // The six activity pictures the mini-game cover can show; set by the scene.
    public Sprite? dishActivity;
    public Sprite? wateringActivity;
    public Sprite? cakeActivity;
    public Sprite? sleepActivity;
    public Sprite? cameraActivity;
    public Sprite? dressActivity;

    public Transition[] transitions = [];
    public Transition? activeTransition;
    public Sprite? activitySpriteSelected;
    /// <summary>
    /// Set when a load is accepted, not when it ends, and for additive loads as well.
    /// </summary>
    public string currentSceneName = "";

    /// <summary>
    /// A listener added twice is called twice, and one removal takes away one of the two entries.
    /// </summary>
    private readonly List<Action<string>> onStartLoadingSceneName = new();
    private readonly List<Action> onStartLoadingScene = new();
    private readonly List<Action> onSceneLoaded = new();

    /// <summary>Raised with the scene name when a load that replaces the scene shown starts.</summary>
    public event Action<string> OnStartLoadingScene_SceneName
    {
        add => onStartLoadingSceneName.Add(value);
        remove => onStartLoadingSceneName.Remove(value);
    }

    /// <summary>Raised when a load that replaces the scene shown starts, after the named event.</summary>
    public event Action OnStartLoadingScene
    {
        add => onStartLoadingScene.Add(value);
        remove => onStartLoadingScene.Remove(value);
    }

    /// <summary>Raised when a load has finished, after the uncover and after the caller's callback.</summary>
    public event Action OnSceneLoaded
    {
        add => onSceneLoaded.Add(value);
        remove => onSceneLoaded.Remove(value);
    }

    protected override void Awake()
    {
        // If the claim fails no covers are built and transitions stays empty.
        if (!ClaimInstance()) return;
        BuildTransitions();
    }

    private void BuildTransitions()
    {
        transitions = new Transition[3];
        // A missing child gives a transition without an animator. Its waits then end after a frame
        // instead of hanging the load.
        transitions[0] = new SplashTransition(this, transform.childCount > 0 ? transform.GetChild(0) : null);
        transitions[1] = new BetweenRoomsTransition(this, transform.childCount > 1 ? transform.GetChild(1) : null);
        transitions[2] = new MinigamesTransition(this, transform.childCount > 2 ? transform.GetChild(2) : null);
    }

    public static void LoadScene(string sceneName, LoadSceneMode mode, bool showTransition, TransitionType transitionType, Action? onLoaded) =>
        InstanceOrReport()?.CustomLoadScene(sceneName, mode, showTransition, transitionType, onLoaded);

    public static void UnloadScene(string sceneName)
    {
        // The instance serves only as a gate here; the unload itself touches neither
        // activeTransition nor loading.
        if (InstanceOrReport() is null) return;
        SceneLoader.UnloadSceneAsync(sceneName);
    }

    public static void RunTransition(TransitionType transitionID, Action? onTurnOffScreen)
    {
        var service = InstanceOrReport();
        service?.StartCoroutine(service.RunTransitionRoutine(transitionID, onTurnOffScreen));
    }

    public static void SetSprite(string sceneToLoad) => InstanceOrReport(LogManager.LogType.DEBUG)?.CustomSetSprite(sceneToLoad);

    public static bool IsTransitionRunning() => InstanceOrReport()?.activeTransition is not null;

    public static string GetCurrentSceneName() => InstanceOrReport()?.currentSceneName ?? "";

    private void CustomLoadScene(string sceneName, LoadSceneMode mode, bool showTransition, TransitionType transitionType, Action? onLoaded)
    {
        // One load at a time; callers keep the input gate closed, so a second request is simply dropped.
        if (activeTransition is not null || loading) return;
        // Closed only after the guard above, so a dropped request leaves the input gate as it was.
        CustomInputManager.inputAllowed = false;
        LogManager.Log("Loading Scene: " + sceneName, LogManager.LogType.DEBUG);
        currentSceneName = sceneName;
        loading = true;
        // Set before the routine starts, so listeners to the start events already see
        // IsTransitionRunning as true.
        if (showTransition) activeTransition = transitions[(int)transitionType];
        StartCoroutine(LoadRoutine(sceneName, mode, showTransition, transitionType, onLoaded));
    }

    private bool loading;

    private IEnumerator LoadRoutine(string sceneName, LoadSceneMode mode, bool showTransition, TransitionType transitionType, Action? onLoaded)
    {
        // The start events announce a change of the scene shown. An additive load (the boot's "Core", which only brings
        // services) leaves the shown scene in place, so its sounds, pop-ups and ad count must not be swapped for it.
        if (mode == LoadSceneMode.Single)
        {
            Raise(onStartLoadingSceneName, sceneName);
            Raise(onStartLoadingScene);
        }
        Transition? transition = null;
        if (showTransition)
        {
            // Must come before Play, because the mini-game cover copies activitySpriteSelected
            // into its icon there.
            if (transitionType == TransitionType.MINIGAMES) CustomSetSprite(sceneName);
            transition = transitions[(int)transitionType];
            activeTransition = transition;
            // Sent for every load with a cover, rooms included: "Kitchen" gives
            // "ENTER_IN_KITCHEN".
            AnalyticsManager.SendEnterActivity("ENTER_IN_" + sceneName.ToUpperInvariant());
            transition.Play();
            AudioManager.PlaySound(SoundID.UI_TRANSITION, false);
            yield return null;
            while (!transition.animationFinished) yield return null;
        }

        var operation = SceneLoader.LoadSceneAsync(sceneName, mode);
        // Activation is held back until progress reaches 0.9, and the allowed flag makes that
        // switch happen once.
        operation.allowSceneActivation = false;
        transition?.InternalAnimation();
        var allowed = false;
        while (!operation.isDone)
        {
            if (!allowed && operation.progress >= 0.9f)
            {
                operation.allowSceneActivation = true;
                allowed = true;
            }
            yield return null;
        }

        if (transition is not null)
        {
            while (!transition.animationFinished) yield return null;
            transition.Hide();
            yield return null;
            while (!transition.animationFinished) yield return null;
        }
        // Both are cleared before the callback so that it can request the next load itself, as the
        // splash does after "Core". In that case the loaded listeners below already find the next
        // scene's name in currentSceneName.
        activeTransition = null;
        loading = false;
        onLoaded?.Invoke();
        Raise(onSceneLoaded);
    }

    private IEnumerator RunTransitionRoutine(TransitionType type, Action? onTurnOffScreen)
    {
        var transition = transitions[(int)type];
        activeTransition = transition;
        transition.Play();
        yield return null;
        // Stopping comes first, or it would cut off the transition sound as well.
        AudioManager.StopSounds();
        AudioManager.PlaySound(SoundID.UI_TRANSITION, false);
        while (!transition.animationFinished) yield return null;
        // The cover has finished fading in here, so the callback can change what is behind it
        // unseen.
        onTurnOffScreen?.Invoke();
        transition.InternalAnimation();
        yield return null;
        while (!transition.animationFinished) yield return null;
        transition.Hide();
        yield return null;
        while (!transition.animationFinished) yield return null;
        // RunTransition does not check for a cover already running, so a later run may have put
        // another one here; this routine clears only its own.
        if (ReferenceEquals(activeTransition, transition)) activeTransition = null;
    }

    private void CustomSetSprite(string sceneToLoad)
    {
        var picture = sceneToLoad switch
        {
            SceneNames.BedRoom => sleepActivity,
            SceneNames.CakeFactory => cakeActivity,
            SceneNames.Watering => wateringActivity,
            SceneNames.Dishwashing => dishActivity,
            SceneNames.Dressing => dressActivity,
            SceneNames.Photo => cameraActivity,
            _ => null,
        };
        // A scene without a picture keeps the previous selection instead of blanking the icon.
        if (picture is not null) activitySpriteSelected = picture;
    }

    private static void Raise(List<Action<string>> listeners, string value)
    {
        // The copy lets a listener subscribe or unsubscribe while being called, which would
        // otherwise break the enumeration. One removed midway is still called in this round.
        foreach (var listener in listeners.ToArray()) listener(value);
    }

    private static void Raise(List<Action> listeners)
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
