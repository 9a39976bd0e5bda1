/*
 * Builds the bedroom's furniture from generated meshes and keeps the renderers, materials, lights
 * and roots that change later. Build makes the walls and floor first, then two view roots, then
 * each piece of furniture, and fills the public fields as it goes. BedroomScene then hands those
 * fields to the decorator, which changes looks, and to the controller and its BedroomNight, which
 * switch views and the lamp. Pieces seen in just one view hang under that view's root; the bed,
 * nightstand, window and picture hang under neither, so they stay when the view switches.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Bedroom;

/// <summary>
/// The bedroom as a cut-away dollhouse room: the wall with its picture, the floor with its rug, the bed against the
/// side wall (frame, headboard, mattress, pillow and the quilt), the nightstand with the lamp and its real light, the
/// big wardrobe, a desk with the pencil case, a window whose sky turns to night, and a toy box. The view in bed adds
/// the lamp's warm glow and a teddy on the quilt.
/// </summary>
public sealed class BedroomRoom
{
    /// <summary>
    /// The room spans x from -4 to 4 and z from -9 to 4, with the camera on the negative z side.
    /// The window and the picture are placed from Back, so they follow the back wall if it moves;
    /// the furniture has its own coordinates.
    /// </summary>
    public const float HalfWidth = 4f, Back = 4f, Front = -9f, WallHeight = 6.4f;
    /// <summary>
    /// Build puts these on the touch boxes. The strings are what a touch is recognised by, so a
    /// changed value must also change wherever it is compared.
    /// </summary>
    public const string BedTag = "Bed", WardrobeTag = "Comoda", LampTag = "Lamp";

    /// <summary>
    /// The bed and the teddy are placed from this point, but InBedPetPosition and the in-bed camera
    /// pose in BedroomScene are separate numbers. Move the bed and those two must be moved by hand.
    /// </summary>
    public static readonly Vector3 BedPosition = new(-2.35f, 0f, 2.9f);
    /// <summary>
    /// The nightstand, the point light and the halo all start from here, so they move together. Its
    /// depth of 0.9 ends at z 1.6, just short of the headboard's edge at 1.8.
    /// </summary>
    public static readonly Vector3 LampPosition = new(-3.3f, 0f, 1.15f);
    public static readonly Vector3 WardrobePosition = new(2.3f, 0f, 3.2f);
    public static readonly Vector3 PetPosition = new(-0.15f, 0f, 0.9f);

    /// <summary>Where the lying Lullabun's root stands: her armature lies from here along the bed.</summary>
    public static readonly Vector3 InBedPetPosition = new(-2.05f, 0f, 2.75f);

    /// <summary>
    /// Reference height for what lies on the bed, measured from the floor. It is 0.05 above the
    /// mattress mesh, whose top is 0.8 + 0.15 = 0.95, leaving room for the quilt's thickness.
    /// </summary>
    public const float MattressTop = 1.0f;

    private readonly RoomParts parts = new();

    /// <summary>
    /// Null until Build has run. The quilt goes to two owners: the decorator, as the furniture
    /// whose look is chosen, and the controller, as the bed's renderer.
    /// </summary>
    public MeshRenderer? wall, floor, picture, rug, quilt, lamp, wardrobe, pencilCase;
    public Light? lampLight;
    public Material? sky;
    /// <summary>
    /// lightInBed is the root of the visible halo, not the Light component, which is lampLight.
    /// </summary>
    public Transform? generalViewRoot, inBedViewRoot, lightInBed;
    /// <summary>
    /// Plain and glowing versions of the same surface. The controller receives them and swaps them
    /// on the wardrobe and lamp renderers, so they must exist before BedroomScene.Wire runs.
    /// </summary>
    public Material? wardrobeInteractable, wardrobeNoInteractable, lampOn, lampOff, lampInteractableOn, lampInteractableOff;

    /// <summary>
    /// The decorator's furniture tables must be filled first, as BuildHouse does, because look 0 of
    /// each is read here. Without a table the quilt, picture and rug fall back to white paint. A
    /// second call would build another room and point the fields at it.
    /// </summary>
    public void Build(BedroomDecorator decorator)
    {
        (wall, floor) = parts.Shell("Bedroom", HalfWidth, Back, Front, WallHeight, decorator.bedroom_Wall?.Get(0)?.mat, decorator.bedroom_Floor?.Get(0)?.mat);
        // Both roots come before the furniture because the methods below parent their groups to
        // them. A piece built while its root was still null would not be hidden with its view.
        generalViewRoot = new GameObject("General view").transform;
        inBedViewRoot = new GameObject("In-bed view").transform;
        Bed(decorator);
        Lamp();
        Wardrobe();
        Desk();
        Window();
        Picture(decorator);
        Rug(decorator);
        ToyBox();
        InBedExtras();
    }

    private void Bed(BedroomDecorator decorator)
    {
        // No view root is given, so the bed is visible both from the room and in bed. The part
        // positions below are relative to this group.
        var bed = RoomParts.Group("Bed", BedPosition);
        // Reaches from the floor to 1.6, so a touch on the frame, the mattress or the quilt counts
        // as the bed.
        RoomParts.TouchBox(bed, BedTag, new Vector3(0f, 0.8f, 0f), new Vector3(3.3f, 1.6f, 2.1f));
        var wood = Color.FromHex("#F4C9A0");
        parts.Add("Frame", MeshFactory.RoundedBox(new Vector3(3.3f, 0.45f, 2.1f), 0.12f), wood, new Vector3(0f, 0.42f, 0f), bed);
        foreach (var (x, z) in new[] { (-1.5f, -0.9f), (1.5f, -0.9f), (-1.5f, 0.9f), (1.5f, 0.9f) })
            parts.Add("Foot", MeshFactory.Cylinder(0.1f, 0.3f, 10), wood, new Vector3(x, 0.15f, z), bed);
        parts.Add("Headboard", MeshFactory.RoundedBox(new Vector3(0.25f, 2.1f, 2.2f), 0.12f), Color.FromHex("#C9B3F2"), new Vector3(-1.6f, 1.05f, 0f), bed);
        parts.Add("Heart", MeshFactory.Extrude(FurnitureShapes.Heart(0.5f), 0.06f), Color.FromHex("#FF9EC0"), new Vector3(-1.46f, 1.55f, 0f), bed, new Vector3(0f, 90f, 0f));
        parts.Add("Footboard", MeshFactory.RoundedBox(new Vector3(0.2f, 1.05f, 2.2f), 0.1f), Color.FromHex("#C9B3F2"), new Vector3(1.62f, 0.55f, 0f), bed);
        parts.Add("Mattress", MeshFactory.RoundedBox(new Vector3(3.05f, 0.3f, 1.9f), 0.12f), Color.white, new Vector3(0f, 0.8f, 0f), bed);
        parts.Add("Pillow", MeshFactory.RoundedBox(new Vector3(0.7f, 0.3f, 1.4f), 0.14f), Color.FromHex("#FFF6EC"), new Vector3(-1.1f, 1.05f, 0f), bed);
        // The quilt: its top and the folds hanging down each side, one mesh so a look's picture runs over them.
        var cover = FurnitureShapes.Combine("Quilt",
            new ShapePart(MeshFactory.Box(new Vector3(2.2f, 0.08f, 2.0f)), Vector3.Zero, Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(2.2f, 0.45f, 0.05f)), new Vector3(0f, -0.22f, -1.0f), Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(0.05f, 0.45f, 2.0f)), new Vector3(1.1f, -0.22f, 0f), Color.white),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.3f, 0.1f, 2.02f), 0.05f), new Vector3(-1.05f, 0.03f, 0f), Color.FromHex("#FFFFFF")));
        // With its origin at 0.98 the quilt's top sheet fills 0.94 to 1.02, dipping 0.01 into the
        // mattress so no gap shows. The first-run hand is anchored to this transform, so moving
        // the mesh origin moves the hand too.
        quilt = RoomParts.Put("Quilt", cover, decorator.bedroom_Quilt?.Get(0)?.mat ?? parts.Paint(Color.white), new Vector3(0.4f, MattressTop - 0.02f, 0f), bed);
    }

    private void Lamp()
    {
        var stand = RoomParts.Group("Nightstand", LampPosition);
        parts.Add("Nightstand", MeshFactory.RoundedBox(new Vector3(1f, 1.1f, 0.9f), 0.14f), Color.FromHex("#FFD2B3"), new Vector3(0f, 0.55f, 0f), stand);
        parts.Add("Drawer", MeshFactory.RoundedBox(new Vector3(0.75f, 0.35f, 0.05f), 0.06f), Color.FromHex("#FFE3CC"), new Vector3(0f, 0.7f, -0.46f), stand);
        parts.Add("Knob", parts.ball, Color.FromHex("#FFD24D"), new Vector3(0f, 0.7f, -0.5f), stand, scale: new Vector3(0.1f));
        // 1.1 is the top of the nightstand (0.55 + half of 1.1), so the lamp's own parts count
        // their height from there.
        var lampGroup = RoomParts.Group("Lamp", new Vector3(0f, 1.1f, 0f), stand);
        // Wider than the shade, 1.1 against 0.8, to make a small lamp easier to hit.
        RoomParts.TouchBox(lampGroup, LampTag, new Vector3(0f, 0.6f, 0f), new Vector3(1.1f, 1.3f, 1.1f));
        parts.Add("Base", MeshFactory.Cylinder(0.22f, 0.08f, 18, 0.02f), Color.FromHex("#9C7BD1"), new Vector3(0f, 0.04f, 0f), lampGroup);
        parts.Add("Stem", MeshFactory.Capsule(0.04f, 0.5f, 8, 2), Color.FromHex("#9C7BD1"), new Vector3(0f, 0.3f, 0f), lampGroup);
        lampOn = new Material(ShaderKind.Unlit, Color.FromHex("#FFE9A8")) { name = "Lamp on" };
        lampOff = new Material(ShaderKind.Toon, Color.FromHex("#B9A8D9")) { name = "Lamp off" };
        lampInteractableOn = RoomParts.Glowing("Lamp on (glowing)", Color.FromHex("#FFE9A8"), Color.white);
        // Matches lampOn: an unlit shade keeps its bright colour whatever the room's lighting, so
        // the glowing version must be unlit as well.
        lampInteractableOn.shader = ShaderKind.Unlit;
        lampInteractableOff = RoomParts.Glowing("Lamp off (glowing)", Color.FromHex("#B9A8D9"), Color.FromHex("#FFF3C4"));
        // The profile is radius and height: out to 0.4 at the bottom, in to 0.26 at 0.42, and back
        // to the axis, which closes both ends of the cone.
        var shade = MeshFactory.Lathe([new(0f, 0f), new(0.4f, 0f), new(0.26f, 0.42f), new(0f, 0.42f)], 24);
        lamp = RoomParts.Put("Shade", shade, lampOn, new Vector3(0f, 0.5f, 0f), lampGroup);
        // The lamp's light warms the view in bed (the room by day has the sun); it lives with that view's objects.
        var light = new GameObject("Lamp light").AddComponent<Light>();
        light.transform.SetParent(inBedViewRoot, false);
        // A world position, set after parenting. It lies beside the shade's top, about 2.4 from
        // the pillow's centre, well inside the range of 4.5.
        light.transform.position = LampPosition + new Vector3(0.4f, 2f, -0.4f);
        light.type = LightType.Point;
        light.color = Color.FromHex("#FFD98A");
        light.intensity = 0.7f;
        light.range = 4.5f;
        // BedroomNight turns this component on and off with the lamp; hiding the in-bed root
        // silences it in the room view regardless.
        lampLight = light;
    }

    private void Wardrobe()
    {
        var group = RoomParts.Group("Wardrobe", WardrobePosition, generalViewRoot);
        RoomParts.TouchBox(group, WardrobeTag, new Vector3(0f, 1.7f, 0f), new Vector3(2.1f, 3.4f, 1.3f));
        wardrobeNoInteractable = new Material(ShaderKind.Toon, Color.FromHex("#A7D8F5")) { name = "Wardrobe" };
        wardrobeInteractable = RoomParts.Glowing("Wardrobe (glowing)", Color.FromHex("#A7D8F5"), Color.FromHex("#F0FAFF"));
        // Starts out glowing, that is, as something to touch, until the controller changes the
        // material. The first-run hand is anchored to this transform.
        wardrobe = RoomParts.Put("Body", MeshFactory.RoundedBox(new Vector3(2f, 3.2f, 1.1f), 0.2f), wardrobeInteractable, new Vector3(0f, 1.7f, 0f), group);
        parts.Add("Crown", MeshFactory.RoundedBox(new Vector3(2.2f, 0.2f, 1.25f), 0.08f), Color.FromHex("#7FB8F0"), new Vector3(0f, 3.35f, 0f), group);
        foreach (var x in new[] { -0.48f, 0.48f })
        {
            // The sign of x mirrors each half. At 0.48 a door 0.88 wide runs from 0.04 to 0.92,
            // leaving a gap of 0.08 in the middle; the knob's factor 0.22 puts it near that gap,
            // at about 0.11.
            parts.Add("Door", MeshFactory.RoundedBox(new Vector3(0.88f, 2.7f, 0.05f), 0.1f), Color.FromHex("#C8EAFB"), new Vector3(x, 1.75f, -0.56f), group);
            parts.Add("Knob", parts.ball, Color.FromHex("#FFD24D"), new Vector3(x * 0.22f, 1.8f, -0.62f), group, scale: new Vector3(0.13f));
            parts.Add("Foot", MeshFactory.Cylinder(0.1f, 0.12f, 10), Color.FromHex("#7FB8F0"), new Vector3(x * 1.7f, 0.06f, 0f), group);
        }
        // A hanger with a little dress peeking over the top.
        parts.Add("Hat", MeshFactory.Cylinder(0.38f, 0.12f, 20, 0.03f), Color.FromHex("#FF9EC0"), new Vector3(-0.4f, 3.52f, 0f), group);
        parts.Add("Hat top", MeshFactory.Cylinder(0.22f, 0.26f, 20, 0.04f), Color.FromHex("#FF9EC0"), new Vector3(-0.4f, 3.7f, 0f), group);
        // The three hat parts stack on the crown: the brim up to 3.58, the top from 3.57, and this
        // band around its base, 0.01 wider in radius so that it shows.
        parts.Add("Hat band", MeshFactory.Cylinder(0.23f, 0.06f, 20), Color.FromHex("#FFD24D"), new Vector3(-0.4f, 3.62f, 0f), group);
    }

    private void Desk()
    {
        // The quarter turn lays the 1.7 length along z, from -0.25 to 1.45, so the desk stands
        // along the right wall and ends before the wardrobe's front.
        var desk = RoomParts.Group("Desk", new Vector3(3.05f, 0f, 0.6f), generalViewRoot, -90f);
        var wood = Color.FromHex("#F4C9A0");
        parts.Add("Top", MeshFactory.RoundedBox(new Vector3(1.7f, 0.12f, 0.9f), 0.05f), wood, new Vector3(0f, 1.1f, 0f), desk);
        foreach (var x in new[] { -0.75f, 0.75f })
            parts.Add("Leg", MeshFactory.RoundedBox(new Vector3(0.12f, 1.05f, 0.8f), 0.04f), wood, new Vector3(x, 0.53f, 0f), desk);
        var caseGroup = RoomParts.Group("Pencil case", new Vector3(0.1f, 1.28f, 0f), desk, 8f);
        var glow = RoomParts.Glowing("Pencil case (glowing)", Color.FromHex("#FF9EC0"), Color.FromHex("#FFE6F0"));
        // A capsule stands upright by default; 90 degrees about z lays it along the desk. The
        // renderer is kept for the controller.
        pencilCase = RoomParts.Put("Case", MeshFactory.Capsule(0.16f, 0.9f, 14, 4), glow, Vector3.Zero, caseGroup, new Vector3(0f, 0f, 90f));
        parts.Add("Zip", MeshFactory.Capsule(0.03f, 0.8f, 6, 2), Color.FromHex("#FFD24D"), new Vector3(0f, 0.15f, 0f), caseGroup, new Vector3(0f, 0f, 90f));
        string[] pencils = ["#E8505B", "#5B9BE8", "#8EE08E"];
        for (var i = 0; i < 3; i++)
            parts.Add("Pencil", MeshFactory.Capsule(0.04f, 0.6f, 6, 2), Color.FromHex(pencils[i]), new Vector3(-0.5f + i * 0.12f, 1.24f, -0.25f), desk, new Vector3(90f, 0f, 0f));
        parts.Add("Book", MeshFactory.RoundedBox(new Vector3(0.5f, 0.1f, 0.65f), 0.03f), Color.FromHex("#9C7BD1"), new Vector3(0.55f, 1.22f, 0.05f), desk);
    }

    private void Window()
    {
        var window = RoomParts.Group("Window", new Vector3(0.7f, 3.9f, Back - 0.05f));
        // Kept as its own material because BedroomNight recolours it between day and night; the
        // starting colour equals its day sky.
        sky = new Material(ShaderKind.Unlit, Color.FromHex("#BFE3FF")) { name = "Bedroom sky" };
        parts.Add("Sky", MeshFactory.Box(new Vector3(1.5f, 1.3f, 0.04f)), sky, Vector3.Zero, window);
        var frame = Color.FromHex("#FFF6EC");
        parts.Add("Frame top", parts.cube, frame, new Vector3(0f, 0.7f, -0.04f), window, scale: new Vector3(1.7f, 0.14f, 0.12f));
        parts.Add("Sill", parts.cube, frame, new Vector3(0f, -0.7f, -0.1f), window, scale: new Vector3(1.9f, 0.14f, 0.24f));
        parts.Add("Frame left", parts.cube, frame, new Vector3(-0.82f, 0f, -0.04f), window, scale: new Vector3(0.14f, 1.4f, 0.12f));
        parts.Add("Frame right", parts.cube, frame, new Vector3(0.82f, 0f, -0.04f), window, scale: new Vector3(0.14f, 1.4f, 0.12f));
        // The mesh is a star, despite the name. Its separate material keeps it yellow when the sky
        // is recoloured.
        parts.Add("Moon", MeshFactory.Extrude(FurnitureShapes.Star(0.18f, 0.08f), 0.02f), new Material(ShaderKind.Unlit, Color.FromHex("#FFE98A")), new Vector3(0.35f, 0.3f, -0.03f), window);
        parts.Add("Curtain left", MeshFactory.RoundedBox(new Vector3(0.4f, 1.6f, 0.06f), 0.05f), Color.FromHex("#FFB8D2"), new Vector3(-0.95f, 0f, -0.14f), window);
        parts.Add("Curtain right", MeshFactory.RoundedBox(new Vector3(0.4f, 1.6f, 0.06f), 0.05f), Color.FromHex("#FFB8D2"), new Vector3(0.95f, 0f, -0.14f), window);
    }

    private void Picture(BedroomDecorator decorator)
    {
        var frame = RoomParts.Group("Picture", new Vector3(-2.1f, 3.55f, Back - 0.06f));
        parts.Add("Frame", MeshFactory.RoundedBox(new Vector3(1.5f, 1.2f, 0.08f), 0.05f), Color.FromHex("#E7B98A"), Vector3.Zero, frame);
        // The half turn makes the box's +z face look into the room. Set 0.05 forward, the painting
        // stands 0.03 proud of the frame instead of being buried in it.
        picture = RoomParts.Put("Painting", MeshFactory.Box(new Vector3(1.26f, 0.96f, 0.04f)), decorator.bedroom_Picture?.Get(0)?.mat ?? parts.Paint(Color.white),
            new Vector3(0f, 0f, -0.05f), frame, new Vector3(0f, 180f, 0f));
    }

    private void Rug(BedroomDecorator decorator)
    {
        // A rug look can bring its own mesh as well as a material. The scale below applies to
        // either mesh, so the fallback disc of radius 1 becomes an oval 2.6 by 2.2.
        var look = decorator.bedroom_Rug?.Get(0);
        rug = parts.Add("Rug", look?.mesh ?? MeshFactory.Cylinder(1f, 0.05f), look?.mat ?? parts.Paint(Color.white), new Vector3(-0.15f, 0.005f, 0.4f), generalViewRoot,
            scale: new Vector3(1.3f, 1f, 1.1f));
    }

    private void ToyBox()
    {
        var box = RoomParts.Group("Toy box", new Vector3(-0.1f, 0f, 3.4f), generalViewRoot);
        parts.Add("Box", MeshFactory.RoundedBox(new Vector3(1.2f, 0.8f, 0.8f), 0.12f), Color.FromHex("#FFE79A"), new Vector3(0f, 0.4f, 0f), box);
        // The ball and the block are centred at 0.95, above the box's top at 0.8, so they peek out
        // of a box that is really solid.
        parts.Add("Ball", parts.ball, Color.FromHex("#E8505B"), new Vector3(-0.25f, 0.95f, 0f), box, scale: new Vector3(0.4f));
        parts.Add("Block", parts.cube, Color.FromHex("#7FB8F0"), new Vector3(0.25f, 0.95f, 0.05f), box, new Vector3(0f, 20f, 10f), new Vector3(0.35f));
    }

    /// <summary>What only the view in bed shows: the lamp's warm glow while it is on, and a teddy on the quilt.</summary>
    private void InBedExtras()
    {
        var glow = new GameObject("Lamp glow").transform;
        glow.SetParent(inBedViewRoot, false);
        glow.position = LampPosition + new Vector3(0f, 1.85f, 0f);
        // Two transparent spheres share one centre inside the shade, so the smaller core adds to
        // the halo and the glow looks stronger in the middle.
        parts.Add("Halo", MeshFactory.Sphere(0.5f, 20, 12), new Material(ShaderKind.UnlitTransparent, new Color(1f, 0.9f, 0.55f, 0.22f)) { name = "Lamp glow" }, Vector3.Zero, glow,
            scale: new Vector3(1.6f));
        parts.Add("Core", MeshFactory.Sphere(0.5f, 20, 12), new Material(ShaderKind.UnlitTransparent, new Color(1f, 0.95f, 0.7f, 0.3f)) { name = "Lamp glow core" }, Vector3.Zero, glow,
            scale: new Vector3(0.9f));
        // Holds just the spheres, so the controller can hide the glow when the lamp goes off while
        // the teddy stays.
        lightInBed = glow;
        // Parented to the in-bed root because the bed group shows in both views; that is why
        // BedPosition is added here, giving (-1.3, 1.1, 2.35).
        var teddy = RoomParts.Group("Teddy", BedPosition + new Vector3(1.05f, MattressTop + 0.1f, -0.55f), inBedViewRoot, -20f);
        var brown = Color.FromHex("#C98B55");
        parts.Add("Body", parts.ball, brown, new Vector3(0f, 0.22f, 0f), teddy, scale: new Vector3(0.42f, 0.46f, 0.36f));
        parts.Add("Head", parts.ball, brown, new Vector3(0f, 0.56f, 0f), teddy, scale: new Vector3(0.34f));
        parts.Add("Ear", parts.ball, brown, new Vector3(-0.13f, 0.72f, 0f), teddy, scale: new Vector3(0.12f));
        parts.Add("Ear", parts.ball, brown, new Vector3(0.13f, 0.72f, 0f), teddy, scale: new Vector3(0.12f));
        parts.Add("Muzzle", parts.ball, Color.FromHex("#F0D2AC"), new Vector3(0f, 0.53f, -0.14f), teddy, scale: new Vector3(0.14f, 0.1f, 0.1f));
        parts.Add("Bow", parts.ball, Color.FromHex("#5B9BE8"), new Vector3(0f, 0.4f, -0.14f), teddy, scale: new Vector3(0.16f, 0.07f, 0.06f));
    }
}
