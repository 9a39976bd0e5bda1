using Lullabun.Engine;

namespace Lullabun.Game.Services.Audio;

/// <summary>One entry of a sound record: a sound and the recipe its clip is rendered from.</summary>
public sealed class SoundInfo
{
    public SoundID id { get; set; }

    /// <summary>Resource path of the sound's recipe, such as "sounds/ui/ui_click".</summary>
    public string? clip { get; set; }

    /// <summary>The clip, or null when there is none; a recipe not yet rendered is rendered in the background, so a scene load never waits for it.</summary>
    public AudioClip? LoadClip() => string.IsNullOrEmpty(clip) ? null : Resources.LoadClipInBackground(clip);
}
