/*
 * Puts together every object the dish washing game needs and hands them to a DishWashingController
 * through its public fields. Build goes from light and camera to the room, dishes, sponge and
 * hose, and makes the canvas last, because its hints follow those objects and its buttons call the
 * controller. The controller's Start reads the fields to fill the foam pool, take the first dish
 * and set up the hose, so they must be filled before it runs. Tags, layers and the order of
 * children matter here, since the controller finds things by them.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Minigames.Shower;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Dishwashing;

/// <summary>
/// Builds the dish washing scene: the kitchen's sink seen straight on, the queue of dirty dishes waiting off to the right,
/// the sponge on its soap dish, the hand shower waiting out of sight above on its hose, the sparkles of a clean dish and
/// the canvas; the camera looks along +Z at the plane the shower swings in.
/// </summary>
public static class DishWashingScene
{
    /// <summary>
    /// Standing GrabDepth back from zero puts the shower, which hangs at Z = 0, exactly that far
    /// from the camera.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 0f, -HoseMechanics.GrabDepth);
    public static readonly Vector3 DishPlace = new(0f, -1.6f, 4f);
    /// <summary>
    /// Same height and depth as DishPlace, so a dish comes in by a purely sideways slide of 20
    /// units; it later leaves on the other side, at DishOutX.
    /// </summary>
    public static readonly Vector3 DishWaiting = new(20f, -1.6f, 4f);
    /// <summary>
    /// At Z = -1 the sponge is nearer the camera than the dish at Z = 4, so it passes in front
    /// while rubbing.
    /// </summary>
    public static readonly Vector3 SoapPlace = new(4.5f, -3.55f, -1f);
    /// <summary>
    /// Parked is 13 units above working, a distance the shower covers in ShowerMoveSeconds each
    /// way.
    /// </summary>
    public static readonly Vector3 ShowerWorking = new(0f, 17f, 0f), ShowerParked = new(0f, 30f, 0f);
    public const int HoseSegments = 9;
    public const float SegmentHeight = 1.6f;

    public static void Build()
    {
        var soapLayer = SceneLayers.Ensure(DishWashingController.SoapLayer);
        // Only registered here: the dishes keep the default layer until LoadDish moves the current
        // one onto this one.
        SceneLayers.Ensure(DishWashingController.DishLayer);
        var root = new GameObject("Dish washing").transform;
        Light();
        // The tag is what lets the controller find this camera through Camera.main.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = CameraPosition;
        camera.fieldOfView = CameraAspectRatio.NormalFieldOfView;
        camera.backgroundColor = Color.FromHex("#FFF4E6");
        camera.gameObject.AddComponent<CameraAspectRatio>();

        var room = SinkArt.Build(root);
        var controller = new GameObject("DishWashingController").AddComponent<DishWashingController>();
        controller.wallMeshRenderer = room.wall;
        controller.curtainsMeshRenderer = room.curtains;
        controller.kitchenWall = KitchenFurniture.Wall();
        controller.kitchenCurtains = KitchenFurniture.Curtains();
        controller.sinkAnimator = room.sinkAnimator;

        var finalPos = Marker(root, "Dish final position", DishPlace);
        controller.dishFinalPos = finalPos;
        // Dishes are washed in the order DishArt gives them, and the next line needs at least one.
        foreach (var dish in DishArt.Dishes()) controller.dishQueue.Add(Dish(root, dish));
        controller.dishQueue[0].gameObject.tag = DishWashingController.DishTag;
        // One material serves all the dishes: DishClean puts it on each finished one and restarts
        // its glow from 0.
        controller.dishMaterial = new Material(ShaderKind.Toon, Color.white) { name = "Clean dish" };
        // A warm shine that gilds the dish's colours rather than washing them out to white.
        controller.dishMaterial.SetColor(Material.GlowColorProperty, new Color(0.5f, 0.42f, 0.2f));
        controller.dishCleanParticleSystem = DishParticles.Shine(finalPos, new Vector3(0f, 0f, -3.6f));

        var soap = new GameObject("Soap") { tag = DishWashingController.SoapTag, layer = soapLayer };
        soap.transform.SetParent(root, false);
        soap.transform.position = SoapPlace;
        // The sponge must stay the first child of the soap, because the controller saves and
        // restores the scale of child 0; the bubbles are therefore added after it.
        var sponge = new GameObject("Sponge");
        sponge.transform.SetParent(soap.transform, false);
        sponge.AddComponent<MeshFilter>().mesh = SinkArt.Sponge();
        sponge.AddComponent<MeshRenderer>().material = LookKit.VertexColoured("Sponge");
        // The box sits on the tagged parent, not on the sponge picture, because TakeSoap checks
        // the tag of the object whose collider was hit.
        soap.AddComponent<BoxCollider>().size = new Vector3(2.6f, 2.2f, 1.6f);
        controller.soap = soap.transform;
        controller.bubblesParticleSystem = DishParticles.Bubbles(soap.transform);

        var hose = HoseArt.Build(root, "Shower", ShowerWorking, HoseSegments, SegmentHeight, 0.36f);
        controller.shower = hose.root;
        controller.cable = hose.cable;
        controller.showerTr = hose.head;
        controller.segmentHeight = hose.segmentHeight;
        controller.drops = hose.water;
        controller.originalShowerPos = Marker(root, "Shower parked", ShowerParked);
        controller.endShowerPos = Marker(root, "Shower working", ShowerWorking);
        // Parked and switched off until ShowerEntry turns it on for the first dish; after that it
        // only moves between the two markers.
        hose.root.position = ShowerParked;
        hose.root.gameObject.SetActive(false);
        controller.foamTemplate = DishParticles.FoamTemplate;

        // The rubbing hint is given the marker and not a dish, so it stays right as one dish
        // follows another.
        var canvas = DishWashingCanvas.Build(root, controller, soap.transform, finalPos, hose.head);
        controller.canvas = canvas.canvas.gameObject;
        controller.coinsText = canvas.coins;
        controller.soapTutorial = canvas.soapHint;
        controller.rubbingTutorial = canvas.rubbingHint;
        controller.washingTutorial = canvas.washingHint;
    }

    private static void Light()
    {
        RenderSettings.ambientSkyColor = new Color(0.62f, 0.58f, 0.66f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.46f, 0.5f);
        var sun = new GameObject("Soft light").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(34f, 22f, 0f);
        sun.color = new Color(1f, 0.97f, 0.92f);
        sun.intensity = 0.92f;
    }

    private static Transform Marker(Transform parent, string name, Vector3 position)
    {
        var marker = new GameObject(name).transform;
        marker.SetParent(parent, false);
        // Set after parenting and in world space, so the marker lands on the given point wherever
        // the parent stands.
        marker.position = position;
        return marker;
    }

    /// <summary>A dirty dish waiting for its turn: its mesh in a dull material, the box the sponge rubs on, and its stains
    /// (the first child) just in front of its face.</summary>
    private static Transform Dish(Transform parent, DishArt.Dish dish)
    {
        var go = new GameObject(dish.name);
        go.transform.SetParent(parent, false);
        go.transform.position = DishWaiting;
        go.AddComponent<MeshFilter>().mesh = dish.mesh;
        go.AddComponent<MeshRenderer>().material = new Material(ShaderKind.Toon, Color.FromHex("#E9E4DA")) { name = "Dirty " + dish.name };
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(dish.face.X, dish.face.Y, 0.1f);
        // The box reaches from 0.05 to 0.15 in front of the face, and the stains lie at 0.02. With
        // a front of 0.5, the ray meets the box at -0.65 and the stains are at -0.52, so foam
        // placed at the hit point covers them.
        box.center = new Vector3(0f, 0f, -dish.front - 0.1f);
        // Must be the dish's first child, since TakeNextDish looks for the stains under child 0.
        var stains = new GameObject("Stains");
        stains.transform.SetParent(go.transform, false);
        for (var i = 0; i < dish.stains.Length; i++)
        {
            var (at, kind, size) = dish.stains[i];
            var stain = new GameObject("Stain " + i);
            stain.transform.SetParent(stains.transform, false);
            stain.transform.localPosition = new Vector3(at.X, at.Y, -dish.front - 0.02f);
            // Turns each stain by a different angle, 0, 67, 134 degrees and so on, so that
            // repeated pictures look less alike.
            stain.transform.localEulerAngles = new Vector3(0f, 0f, i * 67f);
            stain.transform.localScale = new Vector3(size);
            var sprite = stain.AddComponent<SpriteRenderer>();
            sprite.sprite = DishArt.Stain(kind);
            sprite.sortingOrder = 1;
        }
        return go.transform;
    }
}
