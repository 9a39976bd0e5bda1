/*
 * Builds one OpenGL program out of a shared vertex source and a fragment source whose variant,
 * texture use and light counts are chosen by defines. ToonPrograms constructs the builds, calls
 * Load on each and reads loaded to learn whether the whole set can be used. Load compiles the
 * program and then looks up the uniform locations, which are public for the drawing code to pass
 * to the static Set overloads. Those overloads write to whichever program is enabled at that
 * moment, so a program must be enabled before its uniforms are set.
 */
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>The program every mesh and sprite is drawn with: soft two-tone light with hemisphere ambient and a gentle rim,
/// the glow ("_LerpValue") and the reveal ("_Range"). It comes in three variants, because software GL runs every branch
/// of a program for every pixel and loses the early depth test on programs that may discard: one that lights and never
/// discards (most meshes), one that neither lights nor discards (skies, backdrops, unlit kinds), and one that may
/// discard and lights only when asked (reveals, sprites, transparency). The first two also come without texture reads,
/// for the many materials that are a plain colour.</summary>
internal sealed class ToonShader
{
    /// <summary>
    /// The renderer sizes its light arrays by these limits and the constructor clamps to them, so a
    /// build cannot loop past what those arrays hold.
    /// </summary>
    public const int MaxDirectional = 2;
    /// <summary>
    /// Also the base of SceneRenderer.Key: dirs * 5 + points keeps (1, 0) = 5 apart from (0, 4) =
    /// 4, which holds only while points stays at or below this limit.
    /// </summary>
    public const int MaxPoint = 4;

    /// <summary>
    /// The normal goes in with w = 0, so a translation in the matrix cannot shift it. fragLocal
    /// stays untransformed because the reveal is measured in the mesh's own space.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 model;
        uniform mat4 normalMatrix;
        uniform mat4 viewProj;
        out vec3 fragWorld;
        out vec3 fragLocal;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        // Matrices arrive in row-vector form, so vectors multiply from the left.
        void main()
        {
            vec4 world = vec4(vertexPosition, 1.0) * model;
            fragWorld = world.xyz;
            fragLocal = vertexPosition;
            fragNormal = (vec4(vertexNormal, 0.0) * normalMatrix).xyz;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = world * viewProj;
        }
        """;

    /// <summary>
    /// GLSL has no zero-length arrays, so an array for no lights keeps one element while its loop
    /// runs zero times. For a directional light, h is 1 facing it and 0 facing away, which gives
    /// 1.0 and 0.35 of its colour; the step between the two tones lies from 0.42 to 0.62. A point
    /// light's w is its range: at half of it fade is 0.5, so a quarter of the light is left.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragLocal;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 uvRect;
        uniform float lit;
        uniform float glow;
        uniform vec3 glowColor;
        uniform vec3 rimColor;
        uniform float reveal;
        uniform vec4 revealAxis;
        uniform vec3 revealCenter;
        uniform float alphaClip;
        uniform vec3 cameraPos;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 dirDirection[DIRS > 0 ? DIRS : 1];
        uniform vec3 dirColor[DIRS > 0 ? DIRS : 1];
        uniform vec4 pointPosition[POINTS > 0 ? POINTS : 1];
        uniform vec3 pointColor[POINTS > 0 ? POINTS : 1];
        void main()
        {
        #ifdef CLIP
            if (revealAxis.w > 0.0 && reveal < 1.0)
            {
                float t = dot(fragLocal - revealCenter, revealAxis.xyz) / revealAxis.w;
                if (t > reveal) discard;
            }
        #endif
        #ifdef PLAIN
            vec4 albedo = baseColor * fragColor;
        #else
            vec2 uv = uvRect.xy + fragUv * uvRect.zw;
            // Pictures are uploaded top row first, so picture v runs the other way in the texture.
            vec4 albedo = texture(texture0, vec2(uv.x, 1.0 - uv.y)) * baseColor * fragColor;
        #endif
        #ifdef CLIP
            if (albedo.a < alphaClip) discard;
        #endif
            vec3 color = albedo.rgb;
            float rim = 0.0;
        #ifndef UNLIT
        #ifdef CLIP
            if (lit > 0.5)
        #endif
            {
                vec3 n = normalize(fragNormal);
                vec3 v = normalize(cameraPos - fragWorld);
                vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                for (int i = 0; i < DIRS; i++)
                {
                    float h = dot(n, -dirDirection[i]) * 0.5 + 0.5;
                    light += dirColor[i] * (0.35 + 0.65 * smoothstep(0.42, 0.62, h));
                }
                for (int i = 0; i < POINTS; i++)
                {
                    vec3 toLight = pointPosition[i].xyz - fragWorld;
                    float d = length(toLight);
                    float fade = clamp(1.0 - d / pointPosition[i].w, 0.0, 1.0);
                    float h = dot(n, toLight / max(d, 0.0001)) * 0.5 + 0.5;
                    light += pointColor[i] * fade * fade * smoothstep(0.3, 0.7, h);
                }
                color *= light;
                // A cube by multiplying: software GL makes pow an exponential and a logarithm for every pixel.
                float facing = 1.0 - clamp(dot(n, v), 0.0, 1.0);
                rim = facing * facing * facing;
                color += rimColor * rim * 0.2;
            }
        #endif
            color += glowColor * glow * (0.3 + 0.5 * rim);
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>
    /// Id is 0 before Load, after a failed Load and after Unload.
    /// </summary>
    public Shader shader;
    /// <summary>
    /// Locations mean something only after a successful Load. A uniform that the build does not use
    /// gets -1, which Set skips; before Load they are 0, which Set would not skip.
    /// </summary>
    public int model, normalMatrix, viewProj;
    public int baseColor, uvRect, lit, glow, glowColor, rimColor, reveal, revealAxis, revealCenter, alphaClip;
    public int cameraPos, ambientSky, ambientGround, dirDirection, dirColor, pointPosition, pointColor;
    public int texture0;

    /// <summary>
    /// Checking for 0 is enough because Load swaps raylib's fallback program for an empty one.
    /// </summary>
    public bool loaded => shader.Id != 0;

    private readonly int dirs, points;

    /// <summary>
    /// Makes no GL calls; that waits for Load. Counts out of range are clamped, so 3 directional
    /// lights become 2 and -1 becomes 0.
    /// </summary>
    public ToonShader(ToonVariant variant, bool textured, int dirs, int points)
    {
        this.variant = variant;
        this.textured = textured;
        this.dirs = Math.Clamp(dirs, 0, MaxDirectional);
        this.points = Math.Clamp(points, 0, MaxPoint);
    }

    public ToonVariant variant { get; }

    /// <summary>False for the build that draws plain colours and never reads a texture (for untextured materials:
    /// reading the white stand-in costs software GL a filtered read per pixel and changes nothing).</summary>
    public bool textured { get; }

    /// <summary>
    /// Needs a live GL context. On failure it logs and leaves loaded false instead of throwing.
    /// </summary>
    public void Load()
    {
        // Clipping keeps the lighting code and decides by the lit uniform at draw time, whereas
        // Lit and Unlit settle it at compile time.
        var defines = variant switch
        {
            ToonVariant.Lit => "",
            ToonVariant.Unlit => "#define UNLIT\n",
            _ => "#define CLIP\n",
        };
        if (!textured) defines += "#define PLAIN\n";
        defines += $"#define DIRS {dirs}\n#define POINTS {points}\n";
        // GLSL wants #version ahead of the defines, so they go in right after it. An unlit plain
        // build for one sun starts with UNLIT, PLAIN, DIRS 1, POINTS 0. The match includes the
        // line feed, so the source text must keep LF line endings.
        var fragment = Fragment.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);
        shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        // raylib can hand back its default program when compiling fails; kept, it would pass for
        // loaded while lacking these uniforms.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            PlatformLog.Error($"The {variant}{(textured ? "" : " plain")} toon shader did not compile; the 3D scene will not be drawn.");
            shader = default;
            return;
        }
        // The linker assigns locations for each program separately, so they cannot be shared
        // between builds.
        model = Loc("model");
        normalMatrix = Loc("normalMatrix");
        viewProj = Loc("viewProj");
        baseColor = Loc("baseColor");
        uvRect = Loc("uvRect");
        lit = Loc("lit");
        glow = Loc("glow");
        glowColor = Loc("glowColor");
        rimColor = Loc("rimColor");
        reveal = Loc("reveal");
        revealAxis = Loc("revealAxis");
        revealCenter = Loc("revealCenter");
        alphaClip = Loc("alphaClip");
        cameraPos = Loc("cameraPos");
        ambientSky = Loc("ambientSky");
        ambientGround = Loc("ambientGround");
        dirDirection = Loc("dirDirection");
        dirColor = Loc("dirColor");
        pointPosition = Loc("pointPosition");
        pointColor = Loc("pointColor");
        texture0 = Loc("texture0");
    }

    /// <summary>
    /// Clearing the handle makes a second call do nothing and loaded turn false; the old locations
    /// remain until the next Load.
    /// </summary>
    public void Unload()
    {
        if (loaded) Raylib.UnloadShader(shader);
        shader = default;
    }

    private int Loc(string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>
    /// The parameter lives on the stack, so its address can be taken without pinning.
    /// </summary>
    public static unsafe void Set(int location, Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public static unsafe void Set(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static unsafe void Set(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>
    /// Samplers need this overload, since GL takes their texture unit as an integer.
    /// </summary>
    public static unsafe void Set(int location, int value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// The location of an array uniform is that of its first element, and count elements are read
    /// from there. The pointer carries no length, so count must not exceed values.Length.
    /// </summary>
    public static unsafe void Set(int location, Span<Vector3> values, int count)
    {
        if (location < 0 || count == 0) return;
        fixed (Vector3* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec3, count);
    }

    public static unsafe void Set(int location, Span<Vector4> values, int count)
    {
        if (location < 0 || count == 0) return;
        fixed (Vector4* p = values) Rlgl.SetUniform(location, p, (int)ShaderUniformDataType.Vec4, count);
    }

    /// <summary>
    /// The matrix is in row-vector form, so a combined one must be multiplied in the order view,
    /// then projection, as SceneRenderer does.
    /// </summary>
    public static void Set(int location, Matrix4x4 value)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, value);
    }
}

/// <summary>Which of the toon program's variants to draw with.</summary>
internal enum ToonVariant
{
    /// <summary>Lit, never discards.</summary>
    Lit,

    /// <summary>Not lit, never discards.</summary>
    Unlit,

    /// <summary>May discard (reveal, alpha clip); lit when the material is.</summary>
    Clipping,
}
