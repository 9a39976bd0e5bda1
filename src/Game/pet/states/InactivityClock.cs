using Lullabun.Engine;

namespace Lullabun.Game.Pet;

/// <summary>How long she has been left alone at rest, in every room: each period of ten to eleven seconds ends in a call
/// for attention, and every eleventh one in a walk out; a touch starts the count of calls again.</summary>
public sealed class InactivityClock
{
    public float minInactivityTime = 10f;
    public float maxInactivityTime = 11f;
    public int amountToPlayGoOutAnimation = 10;
    public float inactivityTime;
    public float inactivityCounter;
    public int counterToPlayGoOutAnimation;

    public InactivityClock() => inactivityTime = RandomSource.Range(minInactivityTime, maxInactivityTime);

    /// <summary>Counts <paramref name="seconds"/> more at rest; true when the period is over.</summary>
    public bool Advance(float seconds)
    {
        inactivityCounter += seconds;
        return inactivityCounter > inactivityTime;
    }

    /// <summary>Ends the period and starts the next: the state she goes into, a call or now and then a walk out.</summary>
    public Player.PlayerState.State EndPeriod()
    {
        inactivityCounter = 0f;
        inactivityTime = RandomSource.Range(minInactivityTime, maxInactivityTime);
        counterToPlayGoOutAnimation++;
        if (counterToPlayGoOutAnimation <= amountToPlayGoOutAnimation) return Player.PlayerState.State.ATTENTION;
        counterToPlayGoOutAnimation = 0;
        return Player.PlayerState.State.GO_OUT;
    }

    /// <summary>A touch: the walk out waits for eleven calls again.</summary>
    public void Touched() => counterToPlayGoOutAnimation = 0;

    /// <summary>A fresh period, as she comes back to rest.</summary>
    public void Restart() => inactivityCounter = 0f;
}
