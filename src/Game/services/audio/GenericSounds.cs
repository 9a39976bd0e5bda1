using Lullabun.Engine;

namespace Lullabun.Game.Services.Audio;

/// <summary>Door sounds for scene animations and controls to call.</summary>
public sealed class GenericSounds : Behaviour
{
    public void OpenDoorSound() => AudioManager.PlaySound(SoundID.DOOR_OPEN, false);

    public void CloseDoorSound() => AudioManager.PlaySound(SoundID.DOOR_CLOSE, false);
}
