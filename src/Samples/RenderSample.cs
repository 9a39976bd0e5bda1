/*
 * Builds the render scene in one call: RoomBuilder places the furniture through a shared RoomKit,
 * then a light, three cameras, the wall sprites and the picture taker are added. The photo camera
 * draws only into its own texture, when SamplePictures tells it to. The present is kept from the
 * build because the corner camera is placed relative to it. The kit's counters are logged last,
 * once the room is complete.
 */
using Lullabun.Samples.Render;
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>A pastel dollhouse room with rounded furniture, a glowing present, a frosting reveal, wall pictures, a second
/// camera in a corner and a photo taken through a render texture; a few hundred meshes for the drawing benchmark.</summary>
internal static class RenderSample
{
    public const string Name = "Sample.Render";
    public const int Balls = 92;

    public static void Build()
    {
        var shapes = new RoomKit();
        var room = new RoomBuilder(shapes);
        room.Shell();
        room.Bed();
        room.Shelf();
        room.TableWithCake();
        room.Chair();
        room.Rug();
        room.Lamp();
        var present = room.Present();
        room.Plant();
        room.Bunting();
        room.Blocks();
        room.BallPit(Balls);
        new GameObject("Frosting reveal").AddComponent<RevealLoop>().material = room.frostingMaterial;

        RenderSettings.ambientSkyColor = new Color(0.53f, 0.51f, 0.58f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.45f, 0.46f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(52f, -35f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);

        var main = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.transform.position = new Vector3(3.1f, 9.6f, -10.2f);
        main.transform.LookAt(new Vector3(-0.3f, 0.5f, 0.2f));
        main.fieldOfView = 44f;
        main.backgroundColor = Color.FromHex("#FCE9DE");

        var corner = new GameObject("Corner Camera").AddComponent<Camera>();
        corner.transform.position = present.transform.position + new Vector3(0.5f, 1.3f, -2.1f);
        corner.transform.LookAt(present.transform.position + new Vector3(0.1f, 0.45f, 0f));
        corner.fieldOfView = 36f;
        // Cameras of lower depth draw first, so the inset lands on top of the main view.
        corner.depth = 1f;
        // Fractions of the screen: x runs from 0.62 to 0.97 and y from 0.8 to 0.97.
        corner.rect = new Rect(0.62f, 0.8f, 0.35f, 0.17f);
        corner.backgroundColor = Color.FromHex("#DDF3EA");

        var photo = new GameObject("Photo Camera").AddComponent<Camera>();
        photo.transform.position = new Vector3(1.9f, 2.2f, -1.6f);
        photo.transform.LookAt(new Vector3(0.55f, 1.05f, -0.1f));
        photo.fieldOfView = 38f;
        photo.targetTexture = new RenderTexture(256, 256) { name = "Photo" };
        photo.backgroundColor = Color.FromHex("#FFF4E8");
        // Disabled so it doesn't draw every frame; SamplePictures calls Render on it by hand.
        photo.enabled = false;

        // Turned by -90 degrees to lie along the side wall, and held 0.03 inside -Half so the two
        // surfaces don't coincide.
        var window = AddSprite("Window", WallArt.Window(), new Vector3(-Half + 0.03f, 1.7f, -0.4f), -90f);
        _ = window;
        var frame = AddSprite("Frame", WallArt.Frame(), new Vector3(-1.0f, 2.0f, RoomBuilder.Half - 0.04f), 0f);
        // Stays empty until SamplePictures sets the photo. It sits 0.02 nearer the room than the
        // frame, and at 0.9 units wide inside 1.1 it leaves a border of 0.1 on each side.
        var picture = AddSprite("Photo", null, new Vector3(-1.0f, 2.0f, RoomBuilder.Half - 0.06f), 0f);
        picture.sortingOrder = 1;
        _ = frame;

        var pictures = new GameObject("Pictures").AddComponent<SamplePictures>();
        // Setting these after AddComponent is in time, because Take waits half a second before it
        // reads them.
        pictures.photoCamera = photo;
        pictures.frame = picture;
        PlatformLog.Information($"{Name}: {shapes.meshCount} meshes, {shapes.triangleCount} triangles in the room");
    }

    private const float Half = RoomBuilder.Half;

    private static SpriteRenderer AddSprite(string name, Sprite? sprite, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        return r;
    }
}
