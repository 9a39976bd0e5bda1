/*
 * Sets up the whole scene round the bunny in one call and returns its camera. Build sets the
 * ambient light, sun and camera, then adds the wall, floor, rug and shadow through Place, and
 * finally the stars. Depth runs along Z: the camera is at -8.6, the bunny's spot at 0, the stars
 * at 3.9 and the wall at 4. Only the stars move afterwards, driven by endless tweens, so nothing
 * has to be updated per frame here.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>Where the sample bunny stands: a soft pastel wall with twinkling stars, a floor with a round rug and a blob
/// shadow, a warm light from the front left and the camera on her face side.</summary>
internal static class AnimationSampleStage
{
    private static readonly Color WallLow = Color.FromHex("#FFE3EE");
    private static readonly Color WallHigh = Color.FromHex("#E3DBFF");
    private static readonly Color WallDot = Color.FromHex("#FFFFFF");
    private static readonly Color Floor = Color.FromHex("#FFE6D3");
    private static readonly Color Rug = Color.FromHex("#BFEBDD");
    private static readonly Color RugRim = Color.FromHex("#9FDDC9");
    private static readonly Color StarGold = Color.FromHex("#FFD66B");

    public static Camera Build()
    {
        RenderSettings.ambientSkyColor = new Color(0.56f, 0.54f, 0.62f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.45f, 0.5f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(38f, 28f, 0f);
        sun.color = new Color(1f, 0.97f, 0.93f);
        sun.intensity = 0.95f;

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 2.75f, -8.6f);
        camera.transform.LookAt(new Vector3(0f, 2.15f, 0f));
        camera.fieldOfView = 38f;
        // One end of the wall's gradient, so a view wide enough to see past the 12-unit quad still
        // meets a matching colour.
        camera.backgroundColor = WallLow;

        Wall();
        // 16 deep and centred on z = -4, the floor runs from -12, behind the camera, to 4, where
        // it meets the wall.
        Place("Floor", MeshFactory.Plane(30f, 16f), new Material(ShaderKind.Toon, Floor), new Vector3(0f, 0f, -4f));
        Place("Rug", MeshFactory.Cylinder(1.9f, 0.08f, 48, 0.03f), new Material(ShaderKind.Toon, Rug), new Vector3(0f, 0.04f, 0f));
        Place("Rug rim", MeshFactory.Torus(1.9f, 0.06f, 64, 10), new Material(ShaderKind.Toon, RugRim), new Vector3(0f, 0.06f, 0f));
        // Centred at 0.09, just above the rug's top at 0.08; any lower and the rug would hide it.
        var shadow = Place("Shadow", MeshFactory.Cylinder(0.5f, 0.01f, 40), new Material(ShaderKind.UnlitTransparent, new Color(0.5f, 0.36f, 0.62f, 0.13f)),
            new Vector3(0f, 0.09f, -0.05f));
        // Stretches the 0.5 radius to an oval of 0.875 by 0.675; Y stays 1 so that the disc keeps
        // its thickness.
        shadow.transform.localScale = new Vector3(1.75f, 1f, 1.35f);
        Stars();
        return camera;
    }

    /// <summary>A big quad behind the bunny with a gradient and soft dots; unlit so that it stays an even pastel.</summary>
    private static void Wall()
    {
        // The picture repeats twice across; its height keeps the dots round on the 12 x 9 quad.
        const int w = 256, h = 384;
        var picture = TexturePainter.Paint(w, h, "Wall", (x, y) =>
        {
            var baseColour = Color.Lerp(WallLow, WallHigh, y / (float)(h - 1));
            var row = y / 32;
            // Odd rows shift by half a 32-pixel cell, which staggers the dots: row 0 has centres
            // at x = 16, 48 and so on, row 1 at x = 0, 32. The width of 256 holds 8 whole cells,
            // so the pattern meets itself where the picture repeats.
            var cx = (x + (row % 2 == 0 ? 0 : 16)) % 32 - 16f;
            var cy = y % 32 - 16f;
            // Full strength up to 4.5 pixels from the centre, fading to nothing at 5.5, which
            // gives a soft edge one pixel wide.
            var dot = Mathf.Clamp01(5.5f - MathF.Sqrt(cx * cx + cy * cy));
            return Color.Lerp(baseColour, WallDot, dot * 0.45f);
        });
        // Two repeats put 512 pixels across 12 units and 384 up 9, about 42.7 per unit both ways;
        // a new quad size needs a new ratio here.
        var material = new Material(ShaderKind.Unlit, Color.white, picture) { mainTextureScale = new Vector2(2f, 1f) };
        Place("Wall", MeshFactory.Quad(12f, 9f), material, new Vector3(0f, 3.9f, 4f));
    }

    /// <summary>Painted stars on the wall that fade and swell gently out of step.</summary>
    private static void Stars()
    {
        var sprite = new SpritePainter(128, 128).Star(64, 66, 58, 26, VectorPaint.Fill(StarGold)).Star(64, 66, 40, 18, VectorPaint.Fill(Color.FromHex("#FFEBA8")))
            .ToSprite("Wall star", 128f);
        (Vector3 at, float size, float period)[] stars =
        [
            (new Vector3(-1.75f, 3.9f, 3.9f), 0.42f, 1.6f), (new Vector3(1.6f, 4.25f, 3.9f), 0.32f, 2.1f),
            (new Vector3(2.05f, 2.3f, 3.9f), 0.5f, 1.9f), (new Vector3(-2.1f, 1.85f, 3.9f), 0.3f, 2.4f),
            (new Vector3(-0.55f, 4.7f, 3.9f), 0.24f, 1.75f),
        ];
        foreach (var (at, size, period) in stars)
        {
            var go = new GameObject("Star");
            go.transform.position = at;
            go.transform.localScale = new Vector3(size);
            var star = go.AddComponent<SpriteRenderer>();
            star.sprite = sprite;
            // The period is one way only, so 1.6 gives a full cycle of 3.2 s. Fade and swell share
            // it, which makes a star faintest when it is largest; the differing periods keep the
            // stars out of step.
            star.TweenFade(0.35f, period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            go.transform.TweenScale(size * 1.2f, period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static GameObject Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
        return go;
    }
}
