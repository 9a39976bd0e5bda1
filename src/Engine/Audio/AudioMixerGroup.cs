namespace Lullabun.Engine;

/// <summary>A named bus that sources play into: its own volume and a chain of effects, then the master output.</summary>
public sealed class AudioMixerGroup
{
    public AudioMixerGroup(string name) => this.name = name;

    public string name { get; }

    public float volume { get; set; } = 1f;

    public bool mute { get; set; }

    public List<AudioEffect> effects { get; } = new();

    /// <summary>A group that gives everything played into it the pet's voice: the pitch raised, the length kept.</summary>
    public static AudioMixerGroup CreatePitchedVoice(string name = "Voice", float semitones = 7f)
    {
        var group = new AudioMixerGroup(name);
        group.effects.Add(new PitchShiftEffect(semitones));
        return group;
    }

    public PitchShiftEffect? pitchShift
    {
        get
        {
            for (var i = 0; i < effects.Count; i++)
                if (effects[i] is PitchShiftEffect p) return p;
            return null;
        }
    }
}
