namespace Lullabun.Engine;

/// <summary>How a surface looks: a shader kind, a colour, a picture and named float and colour properties.
/// The shaders draw "_LerpValue" (0..1) as a soft glow and "_Range" (-1..1) as a reveal along <see cref="revealAxis"/>.</summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string GlowProperty = "_LerpValue";
    public const string RevealProperty = "_Range";
    public const string GlowColorProperty = "_GlowColor";
    public const string RimColorProperty = "_RimColor";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colours = new();

    public Material(ShaderKind shader = ShaderKind.Toon)
    {
        this.shader = shader;
        name = "Material";
    }

    public Material(ShaderKind shader, Color color, Texture2D? mainTexture = null) : this(shader)
    {
        this.color = color;
        this.mainTexture = mainTexture;
    }

    /// <summary>A copy of <paramref name="source"/> that changes independently.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        revealAxis = source.revealAxis;
        glow = source.glow;
        reveal = source.reveal;
        glowColor = source.glowColor;
        rimColor = source.rimColor;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.colours) colours[k] = v;
        name = source.name;
    }

    public ShaderKind shader { get; set; }
    public Color color { get; set; } = Color.white;
    public Texture2D? mainTexture { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    public Vector2 mainTextureOffset { get; set; }

    /// <summary>The object-space direction the "_Range" reveal grows along, from the mesh's low side to its high side.</summary>
    public Vector3 revealAxis { get; set; } = Vector3.UnitY;

    /// <summary>True for the kinds drawn after opaque objects, blended by alpha.</summary>
    public bool isTransparent => shader is ShaderKind.Transparent or ShaderKind.UnlitTransparent;

    public bool isLit => shader is ShaderKind.Toon or ShaderKind.Transparent;

    // The shader's own properties, cached so that drawing reads no dictionary.
    internal float glow;
    internal float reveal = 1f;
    internal Color glowColor = new(1f, 0.96f, 0.86f);
    internal Color rimColor = new(1f, 0.97f, 0.95f);

    /// <summary>True when the shader draws the property or it has been set on this material.</summary>
    public bool HasProperty(string property) => property switch
    {
        ColorProperty or GlowProperty or RevealProperty or MainTextureProperty => true,
        GlowColorProperty or RimColorProperty => true,
        _ => floats.ContainsKey(property) || colours.ContainsKey(property),
    };

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case GlowProperty:
                glow = Mathf.Clamp01(value);
                break;
            case RevealProperty:
                reveal = Mathf.Clamp(value, -1f, 1f);
                break;
        }
        floats[property] = value;
    }

    public float GetFloat(string property) => property switch
    {
        GlowProperty => glow,
        RevealProperty => reveal,
        _ => floats.TryGetValue(property, out var v) ? v : 0f,
    };

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty:
                color = value;
                return;
            case GlowColorProperty:
                glowColor = value;
                return;
            case RimColorProperty:
                rimColor = value;
                return;
        }
        colours[property] = value;
    }

    public Color GetColor(string property) => property switch
    {
        ColorProperty => color,
        GlowColorProperty => glowColor,
        RimColorProperty => rimColor,
        _ => colours.TryGetValue(property, out var c) ? c : Color.clear,
    };

    public void SetTexture(string property, Texture2D? texture)
    {
        if (property == MainTextureProperty) mainTexture = texture;
        else PlatformLog.Warning($"Material '{name}' has no picture slot '{property}'.");
    }

    public Texture2D? GetTexture(string property) => property == MainTextureProperty ? mainTexture : null;
}
