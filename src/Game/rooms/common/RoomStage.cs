using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet;

namespace Lullabun.Game.Rooms.Common;

/// <summary>The part of a room every room has: soft toon light, the main camera with its screen fitting, the two camera
/// poses (general and decoration), and Lullabun with her floor shadow under one object the room can hide.</summary>
public static class RoomStage
{
    public sealed record Pieces(Camera camera, CameraAspectRatio fitting, Transform generalPose, Transform decorationPose, GameObject lullabun, Player pet);

    public static Pieces Build(string room, (Vector3 position, Vector3 lookAt) general, (Vector3 position, Vector3 lookAt) decoration,
        Vector3 petPosition, float petFacing, Color background) => Build<Player>(room, general, decoration, petPosition, petFacing, background);

    /// <summary>The same with the room's own kind of pet on Lullabun's root.</summary>
    public static Pieces Build<TPet>(string room, (Vector3 position, Vector3 lookAt) general, (Vector3 position, Vector3 lookAt) decoration,
        Vector3 petPosition, float petFacing, Color background) where TPet : Player, new()
    {
        RenderSettings.ambientSkyColor = new Color(0.62f, 0.58f, 0.66f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.46f, 0.5f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(44f, 28f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.92f;

        var generalPose = Pose(room + " general view", general.position, general.lookAt);
        var decorationPose = Pose(room + " decoration view", decoration.position, decoration.lookAt);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = generalPose.position;
        camera.transform.rotation = generalPose.rotation;
        camera.fieldOfView = CameraAspectRatio.NormalFieldOfView;
        camera.backgroundColor = background;
        var fitting = camera.gameObject.AddComponent<CameraAspectRatio>();

        var group = new GameObject("Lullabun");
        var pet = LullabunPet.Build<TPet>(group.transform, petPosition, petFacing);
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(group.transform, false);
        shadow.transform.localPosition = new Vector3(petPosition.X, 0.012f, petPosition.Z);
        shadow.AddComponent<MeshFilter>().mesh = MeshFactory.Cylinder(0.9f, 0.02f, 40);
        shadow.AddComponent<MeshRenderer>().material = new Material(ShaderKind.UnlitTransparent, new Color(0.36f, 0.25f, 0.48f, 0.28f)) { name = "Soft shadow" };
        // Her walks move the armature, not the pet's root, so the shadow follows the armature.
        shadow.AddComponent<FloorShadow>().target = pet.transform.GetChild(0).Find("Armature") ?? pet.transform;
        return new Pieces(camera, fitting, generalPose, decorationPose, group, pet);
    }

    private static Transform Pose(string name, Vector3 position, Vector3 lookAt)
    {
        var pose = new GameObject(name).transform;
        pose.position = position;
        pose.LookAt(lookAt);
        return pose;
    }
}
