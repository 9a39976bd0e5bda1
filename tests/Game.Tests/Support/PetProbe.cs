using Lullabun.Game.Pet;

namespace Lullabun.Game.Tests.Support;

/// <summary>A room pet for the tests: the base pet that counts her walk-out hooks and lets tests reach her states.</summary>
public sealed class PetProbe : Player
{
    public int wentOut;
    public int cameIn;

    public Idle IdleState => (Idle)idleState!;
    public Action ActionState => (Action)actionState!;

    public override void GoOutScene() => wentOut++;
    public override void GoInScene() => cameIn++;

    /// <summary>Every state object loses its reaction list, as when the list could not be built.</summary>
    public void DropReactionLists()
    {
        foreach (var state in new[] { idleState, actionState, interactionState, attentionState, goOutState, goInState })
            if (state != null) state.animationList = null;
    }
}
