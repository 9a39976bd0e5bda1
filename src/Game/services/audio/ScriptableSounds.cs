namespace Lullabun.Game.Services.Audio;

/// <summary>A sound record: the sounds one scene plays, or Lullabun's own voice and movement sounds.</summary>
public sealed class ScriptableSounds
{
    public List<SoundInfo?>? sounds { get; set; }
}
