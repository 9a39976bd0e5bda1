using Lullabun.Engine;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Rooms.Entrance;

namespace Lullabun.Game.Tutorial.Entrance;

/// <summary>
/// Builds the first visit's hall: the entrance's own room, light and Lullabun (outside until the child knocks), the
/// front door that takes the knock, her walk in on the hall's greeting timeline, and the camera's two poses: close on
/// the door at first, the hall's usual view once she is in. Its canvas holds the badge and the hints.
/// </summary>
public static class EntranceTutorialScene
{
    /// <summary>Where the camera waits for the knock: close on the front door, which fills the upper middle of the picture.</summary>
    public static readonly (Vector3 position, Vector3 lookAt) DoorView = (new Vector3(1.2f, 3.1f, -6.4f), new Vector3(1.55f, 1.75f, 3.5f));

    public static void Build()
    {
        var stage = RoomStage.Build<PlayerTutorial>(SceneNames.EntranceTutorial, EntranceScene.GeneralView, EntranceScene.DecorationView,
            EntranceScene.PetPosition, 0f, Color.FromHex("#FBE9DD"));
        // The hall is furnished as the save says, though the first visit has no decoration mode.
        var decorator = new GameObject("Hall furniture").AddComponent<EntranceDecorator>();
        var room = EntranceScene.Hall(decorator);
        decorator.LoadConfiguration();

        var pet = (PlayerTutorial)stage.pet;
        var model = pet.transform.GetChild(0).gameObject;
        pet.player = model;
        pet.anim = model.GetComponent<Animator>();
        pet.shadow = stage.lullabun.transform.Find("Shadow")?.gameObject;
        var (director, _) = EntrancePet.Director(pet.gameObject, room);
        pet.timelineDirector = director;
        pet.arrivalTimeline = EntranceTimelines.SayHello(pet.transform.localPosition, EntranceRoom.DoorPosition, knock: false);
        director.enabled = false;

        var door = Door(room);
        pet.doorHinge = room.doorHinge;
        // The door's hand is the first thing a child sees: bigger than the hints that come later.
        (pet.minScale, pet.maxScale) = (1.2f, 1.45f);
        pet.doorAnimator = door.GetComponent<Animator>();

        var startPose = new GameObject("Camera at the door").transform;
        startPose.position = DoorView.position;
        startPose.LookAt(DoorView.lookAt);
        pet.cameraOriginalPos = startPose;
        pet.cameraEndPositions = stage.generalPose;
        stage.camera.transform.position = startPose.position;
        stage.camera.transform.rotation = startPose.rotation;

        var spot = new GameObject("Lullabun's spot").transform;
        spot.position = pet.transform.position;
        EntranceTutorialCanvas.Build(pet, door.transform, spot);
    }

    /// <summary>The front door takes the knock: tagged, with a collider over its leaf, and its animator (off until she comes in).</summary>
    private static GameObject Door(EntranceRoom room)
    {
        var door = room.doorHinge?.parent?.gameObject ?? new GameObject("Front door");
        door.tag = PlayerTutorial.DoorTag;
        var collider = door.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, EntranceFurniture.DoorHeight / 2f, -0.1f);
        collider.size = new Vector3(EntranceFurniture.DoorWidth + 0.3f, EntranceFurniture.DoorHeight + 0.3f, 0.4f);
        var controller = new AnimatorController("Front door");
        // The swing itself is on her arrival timeline; the door's own animator only holds it at rest.
        controller.AddLayer("Base").State("Door_Closed", null);
        door.AddComponent<Animator>().runtimeAnimatorController = controller;
        return door;
    }
}
