using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>
/// Builds the bedroom scene: the dollhouse bedroom with Lullabun standing in it and Lullabun lying in her bed (shown
/// when she is in bed or asleep), the room's camera and the camera of the view in bed, the general canvas with both
/// screens, and the decoration canvas.
/// </summary>
public static class BedroomScene
{
    public static readonly (Vector3 position, Vector3 lookAt) GeneralView = (new Vector3(-0.3f, 7.4f, -16.5f), new Vector3(-0.3f, 1.5f, 1.4f));
    public static readonly (Vector3 position, Vector3 lookAt) DecorationView = (new Vector3(-0.6f, 10.5f, -17f), new Vector3(-0.6f, 0.4f, 1.4f));

    /// <summary>The view in bed: from above the foot of the bed, down onto her on the pillow, the lamp beside her.</summary>
    public static readonly (Vector3 position, Vector3 lookAt) InBedView = (new Vector3(-0.6f, 8.8f, -6.8f), new Vector3(-2.4f, 1.0f, 2.3f));

    /// <summary>The bedroom every visit shares: the light, the camera and its two poses, Lullabun standing (a
    /// <typeparamref name="TPet"/>) in the room's view, the decoration canvas and its decorator with the saved furniture
    /// tables, the 3D room, and the camera of the view in bed.</summary>
    public sealed record House(RoomStage.Pieces stage, DecorationCanvas.Pieces<BedroomDecorator> decoration, BedroomRoom room, Camera inBedCamera);

    public static House BuildHouse<TPet>(Transform canvases, Action backFromDecoration) where TPet : Player, new()
    {
        var stage = RoomStage.Build<TPet>(SceneNames.BedRoom, GeneralView, DecorationView, BedroomRoom.PetPosition, 0f, Color.FromHex("#F3E8FF"));
        var decoration = DecorationCanvas.Build<BedroomDecorator>(canvases, "Decoration canvas",
            [RoomArt.WallCategory(), RoomArt.FloorCategory(), RoomArt.PictureCategory(), RoomArt.RugCategory(), RoomArt.QuiltCategory()],
            backFromDecoration);
        var decorator = decoration.decorator;
        decorator.bedroom_Wall = BedroomFurniture.Wall();
        decorator.bedroom_Floor = BedroomFurniture.Floor();
        decorator.bedroom_Picture = BedroomFurniture.Picture();
        decorator.bedroom_Rug = BedroomFurniture.Rug();
        decorator.bedroom_Quilt = BedroomFurniture.Quilt();
        decorator.button_wallSelection = decoration.categories[0];
        decorator.button_floorSelection = decoration.categories[1];
        decorator.button_pictureSelection = decoration.categories[2];
        decorator.button_rugSelection = decoration.categories[3];
        decorator.button_quiltSelection = decoration.categories[4];

        var room = new BedroomRoom();
        room.Build(decorator);
        decorator.meshRenderer_Wall = room.wall;
        decorator.meshRenderer_Floor = room.floor;
        decorator.meshRenderer_Picture = room.picture;
        decorator.meshRenderer_Rug = room.rug;
        decorator.meshRenderer_Quilt = room.quilt;
        // Standing Lullabun belongs to the room's view; in bed she is the other one.
        stage.lullabun.transform.SetParent(room.generalViewRoot, true);
        decoration.canvas.gameObject.SetActive(false);
        return new House(stage, decoration, room, InBedCamera(stage.camera));
    }

    /// <summary>Hands the views, the lamp and the night look of <paramref name="house"/> to a bedroom's controller, and
    /// hides the view in bed with her lying in it until the controller shows it.</summary>
    public static void Wire(BedroomControllerBase controller, House house, Behaviour inBed)
    {
        var room = house.room;
        controller.generalRoomCamera = house.stage.camera;
        controller.inBedCamera = house.inBedCamera;
        controller.generalViewRoot = room.generalViewRoot?.gameObject;
        controller.inBedViewRoot = room.inBedViewRoot?.gameObject;
        controller.lampMeshRenderer = room.lamp;
        controller.lightInBedPanel = room.lightInBed?.gameObject;
        controller.turnOnMaterial = room.lampOn;
        controller.turnOffMaterial = room.lampOff;
        controller.interactableTurnOnMaterial = room.lampInteractableOn;
        controller.interactableTurnOffMaterial = room.lampInteractableOff;
        controller.player = house.stage.pet;
        controller.night.sun = GameObject.Find("Soft light")?.GetComponent<Light>();
        controller.night.lamp = room.lampLight;
        controller.night.sky = room.sky;
        controller.night.cameras = [house.stage.camera, house.inBedCamera];
        room.inBedViewRoot?.gameObject.SetActive(false);
        inBed.gameObject.SetActive(false);
    }

    public static void Build()
    {
        RoomArt.InstallPriceMarks();
        var root = new GameObject("Bedroom canvases");
        var canvasController = root.AddComponent<BedroomCanvasController>();
        var house = BuildHouse<Player_Bedroom_standup>(root.transform, canvasController.GoToGeneralMode);
        var (stage, decoration, room) = (house.stage, house.decoration, house.room);
        var decorator = decoration.decorator;

        var inBed = InBedLullabun<Player_Bedroom_LayingDown>(stage.camera.transform, out var rig);
        inBed.meshRenderer_ribbon.AddRange(rig.ribbonRenderers);
        inBed.meshRenderer_supParts.AddRange(rig.upperRenderers);
        inBed.meshRenderer_infParts.AddRange(rig.lowerRenderers);
        (inBed.ribbonInfo, inBed.supPartInfo, inBed.infPartInfo) = LullabunPet.WardrobeTables();
        var general = BedroomGeneralCanvas.Build(root.transform, room, canvasController);
        var controller = general.controller;
        Wire(controller, house, inBed);
        controller.interactableWardrobeMat = room.wardrobeInteractable;
        controller.nonInteractableWardrobeMat = room.wardrobeNoInteractable;
        controller.decorationUI = decoration.canvas.gameObject;
        controller.bedNoInteractableMaterials = decorator.bedroom_Quilt;
        controller.bedInteractableMaterials = GardenFurniture.Glowing(decorator.bedroom_Quilt!);
        foreach (var look in controller.bedInteractableMaterials.furnitureInfoList)
            look.mat?.SetColor(Engine.Material.GlowColorProperty, Color.FromHex("#FFF6C8"));
        controller.meshRenderer_bed = room.quilt;
        controller.meshRenderer_wardrobe = room.wardrobe;
        controller.meshRenderer_pencilCase = room.pencilCase;
        controller.player_inBed = inBed;
        ((Player_Bedroom_standup)stage.pet).bedroomCanvasController = canvasController;

        canvasController.lullabun = stage.lullabun;
        canvasController.generalCanvas = general.canvas.gameObject;
        canvasController.decorationCanvas = decoration.canvas.gameObject;
        canvasController.originalCamTransform = stage.generalPose;
        canvasController.decorationCamTransform = stage.decorationPose;
        canvasController.cameraAspectRatio = stage.fitting;
        canvasController.coinsTopText = general.coins;
        canvasController.coinsDecorationText = decoration.coins;
        canvasController.coinsInBedText = general.coinsInBed;
        canvasController.bedroomControllerRef = controller;
        canvasController.bedroomDecoratorRef = decorator;
        canvasController.generalCanvasAmimatorController = general.animator;
        canvasController.decorationCanvasAnimatorController = decoration.animator;
    }

    private static Camera InBedCamera(Camera main)
    {
        var camera = new GameObject("In-bed camera").AddComponent<Camera>();
        camera.transform.position = InBedView.position;
        camera.transform.LookAt(InBedView.lookAt);
        camera.fieldOfView = CameraAspectRatio.NormalFieldOfView;
        camera.backgroundColor = main.backgroundColor;
        camera.gameObject.AddComponent<CameraAspectRatio>();
        camera.enabled = false;
        return camera;
    }

    /// <summary>Lullabun lying in bed: the sleeping sign is child 0, her model child 1, on the bed's own animator.</summary>
    public static T InBedLullabun<T>(Transform towards, out LullabunRig rig) where T : BedroomSleepingLullabun, new()
    {
        var root = new GameObject("Lullabun in bed");
        root.transform.position = BedroomRoom.InBedPetPosition;
        var pet = root.AddComponent<T>();
        var sign = SleepingSign(root.transform, towards);
        rig = LullabunPet.BuildRig(root.transform, Vector3.Zero, 0f);
        rig.animator.runtimeAnimatorController = BedLullabunAnimator.Controller;
        // Only the standing Lullabun answers a touch: the tag the rooms look her up by stays on her.
        rig.touchCollider.gameObject.tag = "Untagged";
        rig.touchCollider.enabled = false;
        pet.sleepZzZ = sign;
        pet.anim = rig.animator;
        return pet;
    }

    /// <summary>Three "z"s rising and fading one after another over her head.</summary>
    private static GameObject SleepingSign(Transform parent, Transform towards)
    {
        var sign = new GameObject("Sleeping sign");
        sign.transform.SetParent(parent, false);
        sign.transform.localPosition = new Vector3(-0.9f, 2.6f, -0.4f);
        sign.transform.rotation = Rotation.LookRotation(Vector3.Normalize(sign.transform.position - towards.position), Vector3.UnitY);
        var clip = new AnimationClip("Sleeping sign", 2.4f, loop: true);
        for (var i = 0; i < 3; i++)
        {
            var z = new GameObject("Z" + (i + 1));
            z.transform.SetParent(sign.transform, false);
            var renderer = z.AddComponent<SpriteRenderer>();
            renderer.sprite = BedroomArt.Zed();
            renderer.sortingOrder = 5;
            var size = 0.35f + i * 0.12f;
            var start = i * 0.8f;
            var path = "Z" + (i + 1);
            clip.Position(path, (0f, new Vector3(0.3f * i, 0.35f * i, 0f)), (2.4f, new Vector3(0.3f * i + 0.25f, 0.35f * i + 0.6f, 0f)));
            clip.Scale(path, (0f, new Vector3(size * 0.6f)), (start + 0.4f > 2.4f ? 2.4f : start + 0.4f, new Vector3(size)), (2.4f, new Vector3(size * 0.8f)));
        }
        var controller = new AnimatorController("Sleeping sign");
        controller.AddLayer("Base").State("Float", clip);
        sign.AddComponent<Animator>().runtimeAnimatorController = controller;
        sign.SetActive(false);
        return sign;
    }
}
