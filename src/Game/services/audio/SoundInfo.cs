using Lullabun.Engine;

namespace Lullabun.Game.Services.Audio;

/// <summary>One entry of a sound record: a sound and the recipe its clip is rendered from.</summary>
public sealed class SoundInfo
{
    public SoundID id { get; set; }

    /// <summary>Resource path of the sound's recipe, such as "sounds/ui/ui_click".</summary>
    public string? clip { get; set; }

    /// <summary>The clip, or null when there is none or its recipe is refused; its samples are rendered when they are first needed.</summary>
    public AudioClip? LoadClip() => string.IsNullOrEmpty(clip) ? null : SoundLibrary.Get(clip);
}
