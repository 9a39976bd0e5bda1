using System.Diagnostics.CodeAnalysis;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rewards.MysteryBox;
using Lullabun.Game.Rooms.Entrance;

namespace Lullabun.Game.Pet.Entrance;

/// <summary>
/// Lullabun in the entrance: she listens through the microphone and, when the child has said something, repeats it in
/// her own voice while she talks; she greets the child the first time the hall opens in a run, and walks to the mystery
/// box and opens it when the child taps it. The recording is the child's voice: it lives only in memory, is never
/// written, logged or sent, and is let go when she has replayed it or the hall closes.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The room pets are named Player_ and their room.")]
public sealed partial class Player_Entrance : Player
{
    /// <summary>Where the microphone is in its cycle.</summary>
    public enum MicrophoneState
    {
        LISTENING = 0,
        RECORDING = 1,
        PLAYING = 2,
        NONE = 3,
    }

    public float minRecordTime = 0.6f;
    public float maxRecordTime = 30f;
    public float recordingAudioLevel = 0.025f;
    public float reloadTime = 0.2f;
    public bool customSampleRate;
    public int sampleRate = 44100;
    public int framesToCheckAudioLevel = 1;

    /// <summary>Listening that has heard nothing for this long starts over with an empty buffer, so that the buffer never
    /// fills (she would be deaf from then on) and a long quiet wait costs little memory.</summary>
    public float relistenTime = 60f;

    public PlayableDirector? timeLineDirector;
    public TimelineAsset? sayHelloTimeLine;
    public List<TimelineAsset> misteryBoxAnimations = new();
    public TimelineAsset? confettiAnimation;
    public MisteryBox? misteryBox;
    public EntranceController? entranceControllerRef;
    public EntranceCanvasController? entranceCanvasController;
    public OptionsCanvas? options;
    public Transform? originalPosition;
    public ParticleSystem? heartsParticleSystem;

    public bool hasMicrophonePermission;
    public bool microphoneHasBeenInitialized;
    public bool onFocus;
    public AudioSource? audioSource;
    public AudioClip? audioclip;
    public float startListening;
    public float startRecording;
    public float withOutAudioCounter;
    public MicrophoneState micState = MicrophoneState.LISTENING;
    public bool isInMisteryBox;
    public int framesToCheckAudioLevelCounter = 1;

    private PlayerState? hearingState;
    private PlayerState? talkingState;
    private Animator? anim;
    private bool asleep;

    protected override void Awake()
    {
        if (SaveManager.playerIsSleeping)
        {
            asleep = true;
            gameObject.SetActive(false);
            return;
        }
        hasMicrophonePermission = Permission.HasUserAuthorizedPermission(Permission.Microphone);
        audioSource ??= GetComponent<AudioSource>();
        PutOnSavedOutfit();
        InitStates();
        if (!GreetingPlayed()) Model()?.SetActive(false);
    }

    protected override void Start()
    {
        if (asleep) return;
        if (!GreetingPlayed()) entranceControllerRef?.HideUI();
        PlayerStatus.SetPlayer(this);

        if (hasMicrophonePermission && Microphone.devices.Length > 0)
        {
            if (!customSampleRate)
            {
                Microphone.GetDeviceCaps(null, out _, out var most);
                // A device that names no rate takes the one the scene set.
                if (most > 0) sampleRate = most;
            }
            recordingAudioLevel /= 2f;
            microphoneHasBeenInitialized = true;
            onFocus = true;
            StartListening();
        }
        anim = Model()?.GetComponent<Animator>();

        if (GreetingPlayed())
        {
            if (timeLineDirector != null) timeLineDirector.enabled = false;
            StartListening();
            actualPlayerState = idleState;
            if (entranceControllerRef != null) entranceControllerRef.StartCoroutine(entranceControllerRef.ActivateUIWithoutPlaying());
        }
        else
        {
            CustomInputManager.inputAllowed = false;
            StartCoroutine(SayHello());
        }
    }

    protected override void Update()
    {
        // Wherever she is (out of the room, too), a buffer that has heard nothing for long starts afresh.
        RelistenWhenStale();
        actualPlayerState?.Tick();
    }

    private static bool GreetingPlayed() => SaveManager.GetData(SaveManager.BOOL_Data.SAY_HELLO_ANIMATION_PLAYED);

    private GameObject? Model() => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    public override void InitStates()
    {
        idleState = new TalkingIdle(this);
        actionState = new TalkingAction(this);
        interactionState = new TalkingInteraction(this);
        attentionState = new Attention(this);
        goOutState = new GoOut(this);
        goInState = new GoIn(this);
        hearingState = new HearingState(this);
        talkingState = new TalkingState(this);
    }

    public override void ChangeState(PlayerState.State newState)
    {
        switch (newState)
        {
            case PlayerState.State.HEARING when hearingState != null:
                actualPlayerState = hearingState;
                actualPlayerState.OnEnterState();
                break;
            case PlayerState.State.TALKING when talkingState != null:
                actualPlayerState = talkingState;
                actualPlayerState.OnEnterState();
                break;
            default:
                base.ChangeState(newState);
                break;
        }
    }

    /// <summary>Starts her current state over (the options panel or the shop opened, or the hall's general view came back).</summary>
    public void Restart() => actualPlayerState?.Restart();

    /// <summary>Changes to <paramref name="newState"/> and starts the state she is then in over.</summary>
    internal void ChangeAndRestart(PlayerState.State newState)
    {
        ChangeState(newState);
        Restart();
    }

    public bool IsInMisteryBox() => isInMisteryBox;

    /// <summary>She walks out of the hall: its buttons go with her until she is back.</summary>
    public override void GoOutScene() => entranceCanvasController?.HideGeneralCanvas();

    public override void GoInScene() => entranceCanvasController?.ShowGeneralCanvas();

    protected override void OnDestroy()
    {
        // The hall is closing: the voice stops and the child's recording goes with it.
        StopPlayback();
        StopMicrophone();
        audioclip = null;
    }
}
