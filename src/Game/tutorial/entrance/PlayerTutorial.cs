using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rooms.Entrance;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tutorial.Common;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Tutorial.Entrance;

/// <summary>
/// Lullabun on the first visit: she is outside until the child knocks on the front door; then she comes in through it
/// while the camera steps back from the door to the hall, and the badge turns into her hunger. Unlike the hall's pet she
/// wears no outfit, does not report to the pet status and does not listen.
/// </summary>
public sealed class PlayerTutorial : Player
{
    public const string DoorTag = "Door";
    public const float KnockGap = 0.25f, WaitBeforeArrival = 1.5f, CameraSeconds = 2f, TimelineTail = 0.1f;

    public PlayableDirector? timelineDirector;
    public TimelineAsset? arrivalTimeline;
    public Transform? cameraOriginalPos, cameraEndPositions;

    /// <summary>Her model (and the soft shadow under her), hidden while she is outside.</summary>
    public GameObject? player;
    public GameObject? shadow;
    public Animator? anim;
    public Animator? doorAnimator;

    /// <summary>The door leaf, which jolts at each knock.</summary>
    public Transform? doorHinge;
    public Transform? handImage;
    public PlayerStatusTutorial? playerStatus;
    public float minScale = 0.9f, maxScale = 1.1f, timeScaleFactor = 0.4f;

    public Camera? cam;
    public bool doorKnocked;

    /// <summary>Whether she is still coming in (from the knock until the badge starts to change).</summary>
    public bool arriving { get; private set; }

    private readonly RaycastHit[] hits = new RaycastHit[16];

    protected override void Start()
    {
        InitStates();
        cam = Camera.main;
        if (cam == null) LogManager.Log("Camera is null", LogManager.LogType.ERROR);
        if (player == null) LogManager.Log("player is null", LogManager.LogType.ERROR);
        else player.SetActive(false);
        if (shadow != null) shadow.SetActive(false);
        if (doorAnimator == null) LogManager.Log("doorAnimator is null", LogManager.LogType.ERROR);
        else doorAnimator.enabled = false;
        CustomInputManager.inputAllowed = true;
    }

    protected override void Update()
    {
        if (!doorKnocked)
        {
            TutorialHand.Pulse(handImage, minScale, maxScale, timeScaleFactor);
            if (Input.GetMouseButtonDown(0) && MayKnock() && DoorUnderPointer()) Knock();
        }
        actualPlayerState?.Tick();
    }

    /// <summary>A knock counts while taps act, the cover is gone and no button lies under the finger.</summary>
    private static bool MayKnock() =>
        CustomInputManager.inputAllowed && !SceneManager.IsTransitionRunning() && !EventSystem.current.IsPointerOverGameObject();

    private bool DoorUnderPointer()
    {
        if (cam == null) return false;
        var count = Physics.RaycastNonAlloc(cam.ScreenPointToRay(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, 0f)), hits);
        for (var i = 0; i < count; i++)
            if (string.Equals(hits[i].collider.gameObject.tag, DoorTag, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Knock()
    {
        StartCoroutine(KnockRoutine());
        doorKnocked = true;
        if (handImage != null) handImage.gameObject.SetActive(false);
        arriving = true;
        StartCoroutine(Arrival());
    }

    private IEnumerator KnockRoutine()
    {
        KnockOnce();
        yield return new WaitForSeconds(KnockGap);
        KnockOnce();
    }

    private void KnockOnce()
    {
        AudioManager.PlaySound(SoundID.KNOCK, false);
        // The leaf jolts on its hinge, so the knock is seen as well as heard.
        if (doorHinge == null) return;
        doorHinge.KillTweens();
        doorHinge.localEulerAngles = Vector3.Zero;
        doorHinge.TweenLocalRotation(new Vector3(0f, 4f, 0f), 0.08f).SetLoops(2, LoopType.Yoyo);
    }

    private IEnumerator Arrival()
    {
        var start = Pose(cameraOriginalPos, "cameraOriginalPos");
        var end = Pose(cameraEndPositions, "cameraEndPositions");
        yield return new WaitForSeconds(WaitBeforeArrival);

        if (timelineDirector != null)
        {
            timelineDirector.enabled = true;
            if (arrivalTimeline != null) timelineDirector.Play(arrivalTimeline);
            else timelineDirector.Play();
        }
        if (player != null) player.SetActive(true);
        if (shadow != null) shadow.SetActive(true);
        if (doorAnimator != null) doorAnimator.enabled = true;

        var view = cam != null ? cam.transform : null;
        if (view != null && start is { } from && end is { } to)
            yield return CustomTween.Play(CameraSeconds, t =>
            {
                view.position = Vector3.Lerp(from.position, to.position, t);
                view.rotation = Quaternion.Slerp(from.rotation, to.rotation, t);
            });

        yield return EntranceTimelines.UntilNearEnd(timelineDirector);
        yield return new WaitForSeconds(TimelineTail);
        if (timelineDirector != null)
        {
            timelineDirector.Stop();
            timelineDirector.enabled = false;
        }
        // From here on she is at home: her fidgets and calls may start.
        actualPlayerState = idleState;
        arriving = false;
        if (playerStatus == null) LogManager.Log("playerStatus is null", LogManager.LogType.ERROR);
        else playerStatus.BlockForHunger();
    }

    private static (Vector3 position, Quaternion rotation)? Pose(Transform? marker, string name)
    {
        if (marker != null) return (marker.position, marker.rotation);
        LogManager.Log(name + " is null", LogManager.LogType.ERROR);
        return null;
    }

    /// <summary>On the first visit she stays in the hall: where she would walk out she calls for the child instead, so
    /// that the hunger hints always have her to show them.</summary>
    public override void ChangeState(PlayerState.State newState) =>
        base.ChangeState(newState == PlayerState.State.GO_OUT ? PlayerState.State.ATTENTION : newState);

    /// <summary>She calls out that she is hungry (her clip carries her hungry call).</summary>
    public void PlayHungryAnimation()
    {
        if (anim == null)
        {
            LogManager.Log("anim is null", LogManager.LogType.ERROR);
            return;
        }
        anim.Play(HungryState(), 0, 0f);
    }

    private string HungryState()
    {
        if (animations?.animations is { } entries)
            foreach (var entry in entries)
                if (entry.animationID == AnimationID.ACTION_CALL_HUNGRY) return entry.animationName;
        return nameof(AnimationID.ACTION_CALL_HUNGRY);
    }
}
