namespace Lullabun.Game.Services.Audio;

/// <summary>The music record: one loop for each music identifier.</summary>
public sealed class ScriptableMusic
{
    public List<MusicInfo?>? music { get; set; }
}
