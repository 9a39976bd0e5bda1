using Lullabun.Game.Pet;

namespace Lullabun.Game.Tutorial.Bedroom;

/// <summary>
/// Lullabun standing in the bedroom on the first visit, once she is up: in her first clothes, not reported to the pet
/// status, and she never walks out of the room (a walk out or in is just rest). A change of state takes effect at once,
/// without the new state's entry.
/// </summary>
public sealed class BedroomStandUpPlayerTutorial : Player
{
    protected override void Start()
    {
        InitStates();
        actualPlayerState = idleState;
    }

    public override void ChangeState(PlayerState.State newState)
    {
        var next = newState switch
        {
            PlayerState.State.IDLE or PlayerState.State.GO_OUT or PlayerState.State.GO_IN => idleState,
            PlayerState.State.ATTENTION => attentionState,
            PlayerState.State.INTERACTION => interactionState,
            PlayerState.State.ACTIONS => actionState,
            _ => null,
        };
        if (next != null) actualPlayerState = next;
    }
}
