using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Pet.Entrance;

/// <summary>What the hall's timelines ask of Lullabun at their marks: an animation of hers, a sound of the room, her
/// hearts. It sits on her root, where the timelines' signals arrive.</summary>
public sealed class EntranceCues : Behaviour
{
    public const float BlendSeconds = 0.15f;

    public Animator? animator;
    public ParticleSystem? hearts;

    /// <summary>Blends her model into the state of that name (a catalogue animation or "Armature_idle").</summary>
    public void Pose(string state)
    {
        if (animator == null) return;
        if (!animator.HasState(0, state))
        {
            Lullabun.Game.Core.LogManager.Log("No animation " + state, Lullabun.Game.Core.LogManager.LogType.ERROR);
            return;
        }
        animator.CrossFade(state, BlendSeconds, 0, 0f);
    }

    /// <summary>A sound of the room, by its <see cref="SoundID"/> name.</summary>
    public void Sound(string soundName)
    {
        if (Enum.TryParse<SoundID>(soundName, out var id)) AudioManager.PlaySound(id, false);
        else Lullabun.Game.Core.LogManager.Log("No sound " + soundName, Lullabun.Game.Core.LogManager.LogType.ERROR);
    }

    public void Hearts() => hearts?.Play(true);
}
