using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Pet;

namespace Lullabun.Game.Rooms.Placeholders;

/// <summary>The 3D part of a placeholder room: its camera, a soft light, a floor and back wall in the room's colour,
/// and Lullabun standing in the middle.</summary>
public static class PlaceholderStage
{
    /// <summary>Where she stands: the middle of the floor.</summary>
    public static readonly Vector3 PetPosition = new(0f, 0f, 0f);

    public static Player Build(string scene, Color colour)
    {
        RenderSettings.ambientSkyColor = new Color(0.6f, 0.57f, 0.64f);
        RenderSettings.ambientGroundColor = new Color(0.52f, 0.47f, 0.52f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(42f, 20f, 0f);
        sun.color = new Color(1f, 0.97f, 0.93f);
        sun.intensity = 0.9f;

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 5.2f, -11f);
        camera.transform.LookAt(new Vector3(0f, 1.15f, 0f));
        camera.fieldOfView = 40f;
        // A pale wall so her lilac fur reads even in the lilac bedroom; the floor keeps the room's own colour.
        var wall = Color.Lerp(colour, Palette.White, 0.45f);
        camera.backgroundColor = wall;

        // Darkened, not mixed with another colour, so a mint floor stays mint.
        var floor = Color.Lerp(colour, Color.black, 0.06f);
        Place(scene + " floor", MeshFactory.Plane(14f, 14f), floor, ShaderKind.Toon, Vector3.Zero);
        Place(scene + " wall", MeshFactory.Quad(14f, 9f), wall, ShaderKind.Unlit, new Vector3(0f, 4.5f, 4f));
        var shadow = Place("Shadow", MeshFactory.Cylinder(0.9f, 0.02f, 40), Color.Lerp(floor, Palette.Ink, 0.25f), ShaderKind.Unlit, new Vector3(0f, 0.01f, 0f));
        var pet = LullabunPet.Build<Player>(null, PetPosition, 0f);
        // Her walks move the armature, not the pet's root, so the shadow follows the armature.
        shadow.AddComponent<FloorShadow>().target = pet.transform.GetChild(0).Find("Armature") ?? pet.transform;
        return pet;
    }

    private static GameObject Place(string name, Mesh mesh, Color colour, ShaderKind shader, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = new Material(shader, colour);
        return go;
    }
}
