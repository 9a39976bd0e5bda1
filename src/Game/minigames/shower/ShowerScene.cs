/*
 * Builds the whole shower scene in code from one call to Build, which keeps nothing afterwards.
 * The tiles, floor, tub and duck go through Place under one root; HoseArt then makes the hose
 * there, and its parts are handed to a ShowerController that runs the swinging. The canvas comes
 * last, with a ShowerRoom whose Back method serves the back button. The light, camera and
 * controller stay outside the root, so moving or hiding the root leaves them as they are.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Shower;

/// <summary>
/// Builds the stand-alone shower ("Shower"): a bathroom corner seen straight on, with sky-blue tiles, a bathtub full of
/// bubbles with a rubber duck on its rim, and the hand shower hanging on its hose over the tub; a back button goes home.
/// The camera looks along +Z at the plane the shower swings in, as at the sink.
/// </summary>
public static class ShowerScene
{
    /// <summary>
    /// The hose hangs from here in the plane z = 0; the camera distance in Build counts on that
    /// depth.
    /// </summary>
    public static readonly Vector3 HoseTop = new(0f, 15.5f, 0f);
    public const int HoseSegments = 8;
    /// <summary>
    /// Eight segments of 1.6 make 12.8 units, so a straight hose reaches from y = 15.5 down to 2.7,
    /// before the head.
    /// </summary>
    public const float SegmentHeight = 1.6f;

    public static void Build()
    {
        var root = new GameObject("Shower room").transform;
        RenderSettings.ambientSkyColor = new Color(0.62f, 0.6f, 0.68f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.48f, 0.54f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(34f, 22f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.92f;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Standing GrabDepth in front of z = 0 puts the hose plane exactly that far from the
        // camera; moving one without the other breaks the match.
        camera.transform.position = new Vector3(0f, 0f, -HoseMechanics.GrabDepth);
        camera.fieldOfView = CameraAspectRatio.NormalFieldOfView;
        camera.backgroundColor = Color.FromHex("#E6F4FB");
        camera.gameObject.AddComponent<CameraAspectRatio>();

        var tiles = MeshFactory.Quad(30f, 46f);
        var uv = tiles.uv;
        // Repeats the picture 20 times across 30 units and 30 times up 46, about 1.5 units each
        // way, so the tiles stay nearly square.
        for (var i = 0; i < uv.Length; i++) uv[i] *= new Vector2(20f, 30f);
        tiles.uv = uv;
        Place(root, "Tiles", tiles, new Material(ShaderKind.Toon, Color.white,
            TexturePainter.Tiles(64, 64, Color.FromHex("#BFE3FF"), Color.FromHex("#F4FAFF"), 64, 4)) { name = "Bathroom tiles" }, new Vector3(0f, 2f, 11f));
        Place(root, "Floor", MeshFactory.Box(new Vector3(30f, 10f, 12f)), LookKit.Paint("Bathroom floor", Color.FromHex("#FFE3C4")), new Vector3(0f, -14f, 5f));
        Place(root, "Bathtub", BathArt.Tub(), LookKit.VertexColoured("Bathtub"), new Vector3(0f, -6.6f, 5f));
        Place(root, "Duck", BathArt.Duck(), LookKit.VertexColoured("Duck"), new Vector3(4.6f, -2.3f, 3.2f));

        var hose = HoseArt.Build(root, "Shower", HoseTop, HoseSegments, SegmentHeight, 0.36f);
        var controller = new GameObject("ShowerController").AddComponent<ShowerController>();
        controller.cable = hose.cable;
        controller.finalPart = hose.head;
        controller.water = hose.water;
        // Taken from the built hose, not from the constant, so the controller works with the
        // length the art really has.
        controller.hose.segmentHeight = hose.segmentHeight;
        controller.friction = 5f;

        var canvas = UiFactory.Canvas("Shower canvas", 0, root);
        var safe = UiFactory.Fill(canvas.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        // The room must exist before the button, which takes its Back method as the click action.
        var room = canvas.gameObject.AddComponent<ShowerRoom>();
        RoomUi.InTopBar(RoomUi.Pictogram(safe, "Back", RoomArt.Back(), new Vector2(120, -120), 170, room.Back, new Vector2(0f, 1f)));
    }

    /// <summary>
    /// The position is local to the parent, set after parenting without keeping the world position.
    /// </summary>
    private static void Place(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
    }
}
