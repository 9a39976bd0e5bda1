using Lullabun.Game.Pet.Rooms;

namespace Lullabun.Game.Tutorial.Bedroom;

/// <summary>
/// Lullabun in bed on the first visit: she falls asleep and wakes as in the house's bedroom, but in her first clothes and
/// quietly: no snoring, no lullaby and no wake-up sound of her own (the first visit's bedroom plays its own).
/// </summary>
public sealed class BedroomInBedPlayerTutorial : BedroomSleepingLullabun
{
    protected override float AsleepAt => 1f;

    protected override void Start() => FindAnimator();
}
