using Lullabun.Engine;

namespace Lullabun.Game.Services.Audio;

/// <summary>One entry of the music record: a music loop and the recipe it is rendered from.</summary>
public sealed class MusicInfo
{
    public MusicID id { get; set; }

    /// <summary>Resource path of the loop's recipe, such as "sounds/music/activity".</summary>
    public string? clip { get; set; }

    /// <summary>The clip, or null when there is none or its recipe is refused; its samples are rendered when they are first needed.</summary>
    public AudioClip? LoadClip() => string.IsNullOrEmpty(clip) ? null : SoundLibrary.Get(clip);
}
