namespace Lullabun.Engine;

/// <summary>Kinds of light.</summary>
public enum LightType
{
    /// <summary>Parallel light along the object's forward axis, like the sun.</summary>
    Directional,

    /// <summary>Light from the object's position, fading out at <see cref="Light.range"/>.</summary>
    Point,
}

/// <summary>A light the toon shader reads: a colour and intensity, either directional or a point.</summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;

    internal override void OnLiveChanged(bool live)
    {
        var system = EngineRuntime.Current.GetSystem<RenderSystem>();
        if (live) system.Add(this);
        else system.Remove(this);
    }
}
