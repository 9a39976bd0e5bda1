using Lullabun.Game.Pet;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Tests.Pet.Status;

/// <summary>A pet whose state a test sets, and who may be on her way to the flowers.</summary>
public sealed class StubPet : Player
{
    private readonly SniffingState playing = new();

    public PlayerState.State state;

    public StubPet() => actualPlayerState = playing;

    public bool goingToSniffFlowers
    {
        get => playing.sniffing;
        set => playing.sniffing = value;
    }

    public override PlayerState.State GetState() => state;

    private sealed class SniffingState : PlayerState
    {
        public bool sniffing;

        public override bool IsPlaying(AnimationID id) => sniffing && id == AnimationID.ACTION_SNIFF_FLOWERS;
    }
}
