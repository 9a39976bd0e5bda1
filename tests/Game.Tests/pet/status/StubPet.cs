using Lullabun.Game.Pet;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Tests.Pet.Status;

/// <summary>A pet whose state a test sets, and who may be on her way to the flowers; she has no model and sets nothing up.</summary>
public sealed class StubPet : Player
{
    private SniffingState? playing;
    private bool sniffing;

    public PlayerState.State state;

    public bool goingToSniffFlowers
    {
        get => sniffing;
        set
        {
            sniffing = value;
            if (playing is not null) playing.sniffing = value;
        }
    }

    protected override void Awake()
    {
        playing = new SniffingState(this) { sniffing = sniffing };
        actualPlayerState = playing;
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public override PlayerState.State GetState() => state;

    private sealed class SniffingState(Player owner) : PlayerState(owner, State.IDLE)
    {
        public bool sniffing;

        public override bool IsPlaying(AnimationID id) => sniffing && id == AnimationID.ACTION_SNIFF_FLOWERS;
    }
}
