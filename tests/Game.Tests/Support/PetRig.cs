using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Tests.Support;

/// <summary>Lullabun on a headless run, on a small model of her own: child 0 holds an animator with a state and a trigger
/// per catalogue name ("Armature_idle" for the resting idle) and an eye layer; a box tagged "Player" stands on a floor
/// in front of the main camera.</summary>
public sealed class PetRig : IDisposable
{
    public const string BusyState = "Armature_busy";

    public PetRig(float reactionSeconds = 1.5f, bool reactionsStart = true, bool withSaveManager = false,
        Action<PetProbe>? dress = null, Action<GameObject>? decorateModel = null, ScriptableAnimations? catalogue = null)
    {
        game = new GameHost();
        GameHost.Service<LogManager>();
        if (withSaveManager) GameHost.Service<SaveManager>();

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 1f, -6f);
        camera = cameraObject.AddComponent<Camera>();

        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 30f);

        // Built hidden so that every field is set before the components wake, as a scene builder does.
        root = new GameObject("Lullabun");
        root.SetActive(false);
        root.transform.position = new Vector3(0f, 1f, 0f);
        root.tag = PetTouch.PlayerTag;
        root.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f);
        var model = new GameObject("Model");
        model.transform.SetParent(root.transform, false);
        animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(reactionSeconds, reactionsStart);
        decorateModel?.Invoke(model);
        pet = root.AddComponent<PetProbe>();
        pet.animations = catalogue ?? Catalogue();
        dress?.Invoke(pet);
        root.SetActive(true);
        host.Step();
    }

    public GameHost game { get; }
    public HeadlessHost host => game.host;
    public Camera camera { get; }
    public GameObject root { get; }
    public Animator animator { get; }
    public PetProbe pet { get; }

    public Player.PlayerState.State State => pet.GetState();
    public string Playing => animator.GetCurrentAnimatorStateInfo(0).name;
    public bool AtRest => Playing == Player.PlayerState.IdleAnimatorState;

    /// <summary>Puts her model in a pose that is neither rest nor a catalogue animation, for <paramref name="seconds"/>, then back to rest.</summary>
    public void HoldBusy(float seconds)
    {
        animator.runtimeAnimatorController!.layers[0].FindState(BusyState)!.speed = 1f / seconds;
        animator.Play(BusyState, 0, 0f);
        host.Step();
    }

    public void TapHer() => host.Tap(ScreenPoint(root.transform.position));

    /// <summary>Taps the floor beside her, which the touch ray hits instead of her.</summary>
    public void TapFloor() => host.Tap(ScreenPoint(new Vector3(2.5f, 0f, 0f)));

    public bool Logged(string text) => host.Log.Lines.Any(l => l.text == text);

    private Vector2 ScreenPoint(Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Every catalogue id named after itself, but the resting idle, which is the model's "Armature_idle".</summary>
    public static ScriptableAnimations Catalogue()
    {
        var catalogue = new ScriptableAnimations();
        foreach (var id in Enum.GetValues<AnimationID>())
        {
            var name = id == AnimationID.IDLE_BASIC ? Player.PlayerState.IdleAnimatorState : id.ToString();
            catalogue.animations.Add(new ScriptableAnimations.AnimationInfo { animationID = id, animationName = name });
        }
        return catalogue;
    }

    /// <summary>Each catalogue trigger leads from any state to its one-shot state (unless <paramref name="reactionsStart"/> is off),
    /// which returns to rest at its end; walking out holds its last frame, walking in returns to rest. A long "Armature_busy" stands
    /// for anything else she may be doing. Layer 1 blinks from "Eyes_Static" and back.</summary>
    private static AnimatorController Controller(float reactionSeconds, bool reactionsStart)
    {
        var controller = new AnimatorController("Lullabun");
        var body = controller.AddLayer("Base");
        body.AddState(Player.PlayerState.IdleAnimatorState, new AnimationClip("idle", 1f, loop: true));
        body.AddState(BusyState, new AnimationClip("busy", 1f));
        body.AddTransition(BusyState, Player.PlayerState.IdleAnimatorState).AtExitTime(1f);
        foreach (var id in Enum.GetValues<AnimationID>())
        {
            if (id == AnimationID.IDLE_BASIC) continue;
            var name = id.ToString();
            controller.AddTrigger(name);
            var walk = id is AnimationID.OTHER_GO_OUT_SCENE or AnimationID.OTHER_GO_INTO_SCENE;
            body.AddState(name, new AnimationClip(name, walk ? 2f : reactionSeconds));
            if (id != AnimationID.OTHER_GO_OUT_SCENE) body.AddTransition(name, Player.PlayerState.IdleAnimatorState).AtExitTime(1f);
            if (reactionsStart && !walk) body.AddAnyStateTransition(name).When(name);
        }
        var eyes = controller.AddLayer("Eyes");
        eyes.AddState(EyesAnimations.StaticState, new AnimationClip("eyes static", 1f, loop: true));
        eyes.AddState(EyesAnimations.BlinkState, new AnimationClip("blink", 0.25f));
        eyes.AddState("Eyes_Happy", new AnimationClip("eyes happy", 1f, loop: true));
        eyes.AddTransition(EyesAnimations.BlinkState, EyesAnimations.StaticState).AtExitTime(1f);
        return controller;
    }

    public void Dispose() => game.Dispose();
}
