/*
 * Assembles the balloon scene: camera, lights, sky, particle effects and a BalloonBox whose pool
 * is filled before the first frame. Both parameterless entry points go through the same Build
 * overload, and the busy one then turns the effects into continuous fountains. After that
 * BalloonBox drives the scene, releasing pooled balloons on a timer and popping them on a tap.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>Balloons float up and swell towards the camera; a tap pops every balloon under it in a shower of confetti.</summary>
internal static class BalloonsSample
{
    public const string Name = "Sample.Balloons";
    public const string BusyName = "Sample.BalloonsBusy";
    public const int Balloons = 100;
    public const int BusyBalloons = 300;
    /// <summary>
    /// BalloonBox.PopAllUnder skips ray hits without this tag, so an untagged balloon could not be
    /// popped by a tap.
    /// </summary>
    public const string BalloonTag = "Balloon";

    public static readonly Vector3 EyePosition = new(0f, 3f, -12f);
    public static readonly Vector3 EyeTarget = new(0f, 4f, 0f);

    public static readonly Color[] Pastels =
    {
        Color.FromHex("#FF9EC7"), Color.FromHex("#FFD36E"), Color.FromHex("#8FD8FF"),
        Color.FromHex("#A8E6A1"), Color.FromHex("#C9A7FF"), Color.FromHex("#FFB38A"),
    };

    public static void Build() => Build(Balloons, confettiCapacity: 2000, releaseEvery: 0.06f);

    /// <summary>The load the sample is measured at: three hundred balloons and a confetti fountain of about two thousand pieces.</summary>
    public static void BuildBusy()
    {
        // Releasing 300 balloons at 0.02 seconds apart takes about 6 seconds, the same as 100 at
        // 0.06.
        var box = Build(BusyBalloons, confettiCapacity: 1900, releaseEvery: 0.02f);
        var confetti = box.confetti;
        confetti.transform.position = new Vector3(0f, 4f, 2f);
        // Confetti lives 1.2 to 2 seconds, 1.6 on average, so 1200 a second settles near 1920
        // pieces, right at the capacity of 1900.
        confetti.emission.rateOverTime = 1200f;
        confetti.main.loop = true;
        box.sparkles.emission.rateOverTime = 120f;
        box.sparkles.main.loop = true;
        confetti.Play();
    }

    public static BalloonBox Build(int balloons, int confettiCapacity, float releaseEvery)
    {
        // The tag is what lets Camera.main find this camera, which BalloonBox needs to turn a tap
        // into a ray.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = EyePosition;
        camera.transform.LookAt(EyeTarget);
        camera.fieldOfView = 60f;
        camera.backgroundColor = BalloonSky.Top;

        RenderSettings.ambientSkyColor = new Color(0.6f, 0.6f, 0.66f);
        RenderSettings.ambientGroundColor = new Color(0.56f, 0.5f, 0.52f);
        var sun = new GameObject("Sun light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(35f, 25f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);

        var root = new GameObject("Balloon box");
        BalloonSky.Build(root.transform);
        var box = root.AddComponent<BalloonBox>();
        box.releaseEvery = releaseEvery;
        box.confetti = BalloonConfetti.Make(root.transform, confettiCapacity);
        // Relies on BalloonConfetti.Make hanging the sparkles as the confetti's first child.
        box.sparkles = box.confetti.transform.GetChild(0).GetComponent<ParticleSystem>()!;
        var meshes = new Mesh[Pastels.Length];
        var farMeshes = new Mesh[Pastels.Length];
        // One near and one far mesh per pastel, shared by the balloons of that colour, so the mesh
        // count stays at twelve however many balloons are made.
        for (var i = 0; i < meshes.Length; i++)
        {
            meshes[i] = BalloonArt.Balloon(Pastels[i]);
            farMeshes[i] = BalloonArt.Balloon(Pastels[i], BalloonArt.FarSegments, BalloonArt.FarRings);
        }
        // The colour is in the meshes, so every balloon shares one material.
        var rubber = new Material(ShaderKind.Toon, Color.white) { name = "Balloon rubber" };
        rubber.SetColor(Material.RimColorProperty, new Color(1f, 1f, 1f));
        // The pool is emptied from its end, so the balloon made last is the first to go up.
        for (var i = 0; i < balloons; i++) box.AddToPool(MakeBalloon(root.transform, i, meshes, farMeshes, rubber));
        return box;
    }

    private static Balloon MakeBalloon(Transform parent, int index, Mesh[] meshes, Mesh[] farMeshes, Material rubber)
    {
        var go = new GameObject("Balloon " + index) { tag = BalloonTag };
        go.transform.SetParent(parent, false);
        go.SetActive(false);
        go.AddComponent<SphereCollider>().radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        // Without gravity the upward launch velocity is not pulled back down.
        body.useGravity = false;
        var balloon = go.AddComponent<Balloon>();
        // Colours go round in turn: balloon 7 takes shade 1. The colour and both meshes must use
        // the same index, or the balloon's color field would disagree with what is drawn.
        var shade = index % Pastels.Length;
        balloon.color = Pastels[shade];
        balloon.closeMesh = meshes[shade];
        balloon.farMesh = farMeshes[shade];
        go.AddComponent<MeshFilter>().mesh = meshes[shade];
        go.AddComponent<MeshRenderer>().material = rubber;
        return balloon;
    }
}
