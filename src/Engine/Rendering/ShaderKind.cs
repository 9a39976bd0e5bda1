namespace Lullabun.Engine;

/// <summary>How a material is drawn.</summary>
public enum ShaderKind
{
    /// <summary>Soft two-tone light with a gentle rim; opaque.</summary>
    Toon,

    /// <summary>Flat colour and picture, no light; opaque.</summary>
    Unlit,

    /// <summary>Toon light, blended by alpha, drawn after opaque objects from back to front.</summary>
    Transparent,

    /// <summary>Flat colour and picture blended by alpha (sprites, decals).</summary>
    UnlitTransparent,
}
