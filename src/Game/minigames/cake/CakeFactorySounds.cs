using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>The sounds the two cake animations call at their events: the knife through the sponge and the cream piped in.</summary>
public sealed class CakeFactorySounds : Behaviour
{
    public void PlayCutCakeSound() => AudioManager.PlaySound(SoundID.CUT_BREAD, false);

    public void PlayCakeCreamSound() => AudioManager.PlaySound(SoundID.FILL_BREAD, false);
}
