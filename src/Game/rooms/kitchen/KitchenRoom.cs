/*
 * Builds the kitchen out of primitive meshes at fixed coordinates and keeps hold of the pieces
 * that later code has to change or reach. Build makes the wall and floor first, then calls one
 * private method per piece; most of these open a group at the piece's position and place its parts
 * by local offsets. The scene reads the public fields after Build and passes them on: renderers to
 * the decorator, the furnace and sink materials to the general canvas's controller, feeding points
 * and crumbs to the feeding controller. Towards the camera is negative z, so fronts of furniture
 * have negative offsets.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The kitchen as a cut-away dollhouse room: the tiled wall and floor, a window with curtains, the hanger on the wall,
/// the round-fronted furnace with its little window and knobs, the sink cupboard with its basin and tap, the table in
/// the middle with its cloth (where Lullabun eats), a shelf of jars and a clock; and the crumbs that fly at
/// every bite.
/// </summary>
public sealed class KitchenRoom
{
    /// <summary>
    /// Wall-hung pieces are placed from these, so they follow if the room is resized: the window,
    /// hanger and shelf from Back, the clock from HalfWidth. The furnace and sink have positions of
    /// their own and would stay behind.
    /// </summary>
    public const float HalfWidth = 4f, Back = 4f, Front = -9f, WallHeight = 6.4f;
    public const string SinkTag = "Sink", FurnaceTag = "Furnace", TableTag = "Table";

    /// <summary>
    /// These three are floor points, with y at 0. The parts are offset from them, so moving one
    /// carries the whole piece along with its touch box.
    /// </summary>
    public static readonly Vector3 FurnacePosition = new(-2.3f, 0f, 2.85f);
    public static readonly Vector3 SinkPosition = new(2.3f, 0f, 2.95f);
    public static readonly Vector3 TablePosition = new(0f, 0f, -0.35f);
    /// <summary>
    /// Height of the wooden top's upper face, without the cloth. The legs, cloth, crockery and the
    /// food's starting point are all worked out from it.
    /// </summary>
    public const float TableHeight = 1.05f;

    /// <summary>Where she stands: behind the table, facing the camera.</summary>
    public static readonly Vector3 PetPosition = new(0f, 0f, 1.05f);

    /// <summary>
    /// Supplies the shared cube and ball meshes, the plain paint and the shell. Scenery goes in
    /// through its Add and is then forgotten; a piece whose renderer must be kept goes through the
    /// static Put instead.
    /// </summary>
    private readonly RoomParts parts = new();

    /// <summary>
    /// Null until Build has run, so whoever copies these must do it afterwards. The first five take
    /// the decorator's looks, while furnace and sink switch between the materials below.
    /// </summary>
    public MeshRenderer? wall, floor, curtains, hanger, tablecloth, furnace, sink;
    public Material? furnaceInteractable, furnaceNoInteractable, sinkInteractable, sinkNoInteractable;
    public Transform? foodStart, foodEnd;
    /// <summary>
    /// Filled in biting order by FeedingPoints. The list is only added to, so building the same
    /// room twice would leave eight points instead of four.
    /// </summary>
    public readonly List<Transform> bitePositions = new();
    public ParticleSystem? crumbs;

    /// <summary>
    /// The decorator's five catalogues must be set before this call, because their first looks are
    /// read here. A catalogue still null doesn't stop the build: the piece gets a fallback look.
    /// </summary>
    public void Build(KitchenDecorator decorator) =>
        Build(decorator.kitchen_Wall, decorator.kitchen_Floor, decorator.kitchen_Curtains, decorator.kitchen_Tablecloth, decorator.kitchen_Hanger);

    /// <summary>Builds the room in the first look of each catalogue; whoever restores the saved looks puts them on after.</summary>
    public void Build(ScriptableFurniture? kitchenWall, ScriptableFurniture? kitchenFloor, ScriptableFurniture? kitchenCurtains,
        ScriptableFurniture? kitchenTablecloth, ScriptableFurniture? kitchenHanger)
    {
        (wall, floor) = parts.Shell("Kitchen", HalfWidth, Back, Front, WallHeight, kitchenWall?.Get(0)?.mat, kitchenFloor?.Get(0)?.mat);
        // From here on the pieces don't depend on one another, as each places itself from the
        // constants.
        Window(kitchenCurtains);
        Hanger(kitchenHanger);
        Furnace();
        Sink();
        Table(kitchenTablecloth);
        Shelf();
        Clock();
        FeedingPoints();
    }

    private void Window(ScriptableFurniture? kitchenCurtains)
    {
        // The group's origin is the middle of the glass, just in front of the back wall. The
        // layers step towards the camera so that none hides in another: sky at 0, cloud and sun at
        // -0.03, frame at -0.04, curtains at -0.18.
        var window = RoomParts.Group("Window", new Vector3(-0.4f, 3.95f, Back - 0.05f));
        var frame = Color.FromHex("#FFF6EC");
        parts.Add("Sky", MeshFactory.Box(new Vector3(1.9f, 1.4f, 0.04f)), new Material(ShaderKind.Unlit, Color.FromHex("#BFE3FF")), Vector3.Zero, window);
        parts.Add("Cloud", parts.ball, new Material(ShaderKind.Unlit, Color.white), new Vector3(-0.35f, 0.25f, -0.03f), window, scale: new Vector3(0.6f, 0.22f, 0.02f));
        parts.Add("Sun", MeshFactory.Cylinder(0.2f, 0.02f, 24), new Material(ShaderKind.Unlit, Color.FromHex("#FFE98A")), new Vector3(0.5f, 0.3f, -0.03f), window, new Vector3(90f, 0f, 0f));
        parts.Add("Frame top", parts.cube, frame, new Vector3(0f, 0.76f, -0.04f), window, scale: new Vector3(2.1f, 0.14f, 0.12f));
        parts.Add("Sill", parts.cube, frame, new Vector3(0f, -0.76f, -0.1f), window, scale: new Vector3(2.3f, 0.14f, 0.26f));
        parts.Add("Frame left", parts.cube, frame, new Vector3(-1.02f, 0f, -0.04f), window, scale: new Vector3(0.14f, 1.5f, 0.12f));
        parts.Add("Frame right", parts.cube, frame, new Vector3(1.02f, 0f, -0.04f), window, scale: new Vector3(0.14f, 1.5f, 0.12f));
        parts.Add("Bar", parts.cube, frame, new Vector3(0f, 0f, -0.04f), window, scale: new Vector3(0.08f, 1.4f, 0.08f));
        // The pot stands on the sill: the sill's top is at -0.76 + 0.07 = -0.69, and the pot's
        // centre less half its height is -0.58 - 0.11 = -0.69.
        parts.Add("Flower pot", MeshFactory.Cylinder(0.14f, 0.22f, 16), Color.FromHex("#F7B79E"), new Vector3(0.7f, -0.58f, -0.12f), window);
        parts.Add("Flower", parts.ball, Color.FromHex("#FF9EC0"), new Vector3(0.7f, -0.36f, -0.12f), window, scale: new Vector3(0.22f));
        // The curtains: a valance and two drapes in one mesh, so a look's picture runs over all three.
        var drapes = FurnitureShapes.Combine("Curtains",
            new ShapePart(MeshFactory.Box(new Vector3(2.6f, 0.34f, 0.08f)), new Vector3(0f, 0.92f, 0f), Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(0.5f, 1.7f, 0.06f)), new Vector3(-1.12f, 0.05f, 0f), new Vector3(0f, 0f, -3f), Vector3.One, Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(0.5f, 1.7f, 0.06f)), new Vector3(1.12f, 0.05f, 0f), new Vector3(0f, 0f, 3f), Vector3.One, Color.white));
        // The renderer is kept so that a new look needs only another material on this one mesh.
        // Without a catalogue or a first look the curtains are painted white.
        curtains = RoomParts.Put("Curtains", drapes, kitchenCurtains?.Get(0)?.mat ?? parts.Paint(Color.white), new Vector3(0f, 0f, -0.18f), window);
    }

    private void Hanger(ScriptableFurniture? kitchenHanger)
    {
        var look = kitchenHanger?.Get(0);
        // A hanger look carries a mesh as well as a material, so its shape can differ from look to
        // look. Each falls back separately, to the cube and to white paint.
        hanger = RoomParts.Put("Hanger", look?.mesh ?? parts.cube, look?.mat ?? parts.Paint(Color.white), new Vector3(2.45f, 4.1f, Back - 0.08f));
    }

    private void Furnace()
    {
        var group = RoomParts.Group("Furnace", FurnacePosition);
        // One box covers the whole furnace, from just under the floor to 2.15 up, so the body,
        // door and hob all answer as a single target under the tag.
        RoomParts.TouchBox(group, FurnaceTag, new Vector3(0f, 1.05f, 0f), new Vector3(1.8f, 2.2f, 1.4f));
        // Both materials share one base colour, so swapping them changes the glow and not the
        // furnace's colour. Keep the two colours equal when repainting.
        furnaceNoInteractable = new Material(ShaderKind.Toon, Color.FromHex("#FF9B85")) { name = "Furnace" };
        furnaceInteractable = RoomParts.Glowing("Furnace (glowing)", Color.FromHex("#FF9B85"), Color.FromHex("#FFE7B8"));
        // The body starts out glowing; the plain material is only stored for the controller to
        // swap in. Its centre is at half its height of 1.8, which puts its foot on the floor.
        furnace = RoomParts.Put("Body", MeshFactory.RoundedBox(new Vector3(1.6f, 1.8f, 1.25f), 0.22f), furnaceInteractable, new Vector3(0f, 0.9f, 0f), group);
        parts.Add("Hob", MeshFactory.RoundedBox(new Vector3(1.75f, 0.12f, 1.3f), 0.05f), Color.FromHex("#5B3F7A"), new Vector3(0f, 1.84f, 0f), group);
        foreach (var x in new[] { -0.42f, 0.42f })
            parts.Add("Ring", MeshFactory.Torus(0.22f, 0.04f, 20, 6), Color.FromHex("#8A8FA8"), new Vector3(x, 1.91f, 0f), group);
        // The body's front face lies at -0.625. The door at -0.63, its window at -0.68 and the
        // handle at -0.72 each stand out a little further, so none is swallowed by the one behind.
        parts.Add("Door", MeshFactory.RoundedBox(new Vector3(1.3f, 0.95f, 0.08f), 0.12f), Color.FromHex("#FFF6EC"), new Vector3(0f, 0.72f, -0.63f), group);
        parts.Add("Door window", MeshFactory.RoundedBox(new Vector3(0.9f, 0.55f, 0.05f), 0.12f), new Material(ShaderKind.Unlit, Color.FromHex("#FFB36B")), new Vector3(0f, 0.74f, -0.68f), group);
        // The quarter turn about z lays the upright capsule flat across the door.
        parts.Add("Handle", MeshFactory.Capsule(0.05f, 0.9f, 8, 2), Color.FromHex("#C9A24A"), new Vector3(0f, 1.28f, -0.72f), group, new Vector3(0f, 0f, 90f));
        // The knobs come out at x = -0.45, 0 and 0.45, turned about x so that their round ends
        // face the camera.
        for (var i = 0; i < 3; i++)
            parts.Add("Knob", MeshFactory.Cylinder(0.09f, 0.08f, 14), Color.FromHex("#FFD24D"), new Vector3(-0.45f + i * 0.45f, 1.55f, -0.64f), group, new Vector3(90f, 0f, 0f));
        // A pot with a lid on the hob.
        parts.Add("Pot", MeshFactory.Cylinder(0.32f, 0.36f, 20, 0.04f), Color.FromHex("#7FB8F0"), new Vector3(0.42f, 2.1f, 0f), group);
        parts.Add("Lid knob", parts.ball, Color.FromHex("#5B9BE8"), new Vector3(0.42f, 2.32f, 0f), group, scale: new Vector3(0.12f));
    }

    private void Sink()
    {
        var group = RoomParts.Group("Sink", SinkPosition);
        RoomParts.TouchBox(group, SinkTag, new Vector3(0f, 0.85f, 0f), new Vector3(2f, 1.9f, 1.4f));
        // The same pairing as the furnace: equal base colours, with the glowing one put on first.
        sinkNoInteractable = new Material(ShaderKind.Toon, Color.FromHex("#A8E6CF")) { name = "Sink cupboard" };
        sinkInteractable = RoomParts.Glowing("Sink cupboard (glowing)", Color.FromHex("#A8E6CF"), Color.FromHex("#F1FFF8"));
        sink = RoomParts.Put("Cupboard", MeshFactory.RoundedBox(new Vector3(1.9f, 1.3f, 1.2f), 0.14f), sinkInteractable, new Vector3(0f, 0.65f, 0f), group);
        parts.Add("Worktop", MeshFactory.RoundedBox(new Vector3(2.05f, 0.14f, 1.3f), 0.05f), Color.FromHex("#FFF6EC"), new Vector3(0f, 1.36f, 0f), group);
        parts.Add("Basin", MeshFactory.RoundedBox(new Vector3(1.1f, 0.06f, 0.75f), 0.05f), Color.FromHex("#7FB8F0"), new Vector3(-0.1f, 1.43f, 0.02f), group);
        parts.Add("Tap", MeshFactory.Capsule(0.05f, 0.55f, 8, 2), Color.FromHex("#B8BEC8"), new Vector3(-0.1f, 1.68f, 0.45f), group);
        parts.Add("Spout", MeshFactory.Capsule(0.045f, 0.4f, 8, 2), Color.FromHex("#B8BEC8"), new Vector3(-0.1f, 1.9f, 0.3f), group, new Vector3(80f, 0f, 0f));
        foreach (var x in new[] { -0.46f, 0.46f })
        {
            parts.Add("Cupboard door", MeshFactory.RoundedBox(new Vector3(0.82f, 1f, 0.05f), 0.08f), Color.FromHex("#C8F0DE"), new Vector3(x, 0.64f, -0.61f), group);
            // Multiplying by 0.35 pulls each knob towards the middle, to x = -0.161 and 0.161,
            // near the edges where the two doors meet.
            parts.Add("Knob", parts.ball, Color.FromHex("#FFD24D"), new Vector3(x * 0.35f, 0.8f, -0.66f), group, scale: new Vector3(0.1f));
        }
        // Clean plates drying beside the basin.
        for (var i = 0; i < 3; i++)
            parts.Add("Plate", MeshFactory.Cylinder(0.26f, 0.03f, 20), Color.FromHex(i % 2 == 0 ? "#FFFFFF" : "#FFD2B3"), new Vector3(0.7f + i * 0.06f, 1.7f, 0.1f), group, new Vector3(0f, 0f, 80f));
    }

    private void Table(ScriptableFurniture? kitchenTablecloth)
    {
        var group = RoomParts.Group("Table", TablePosition);
        RoomParts.TouchBox(group, TableTag, new Vector3(0f, 0.6f, 0f), new Vector3(2.9f, 1.3f, 1.7f));
        var wood = Color.FromHex("#E0A869");
        // Each leg is 0.95 long and centred at 0.475, so it reaches from the floor to the
        // underside of the top.
        foreach (var (x, z) in new[] { (-1.15f, -0.55f), (1.15f, -0.55f), (-1.15f, 0.55f), (1.15f, 0.55f) })
            parts.Add("Leg", MeshFactory.Cylinder(0.09f, TableHeight - 0.1f, 12), wood, new Vector3(x, (TableHeight - 0.1f) / 2f, z), group);
        parts.Add("Top", MeshFactory.RoundedBox(new Vector3(2.7f, 0.1f, 1.5f), 0.04f), wood, new Vector3(0f, TableHeight - 0.05f, 0f), group);
        // The cloth over the top, hanging a little down each side; it wears the tablecloth look.
        var cloth = FurnitureShapes.Combine("Tablecloth",
            new ShapePart(MeshFactory.Box(new Vector3(2.9f, 0.03f, 1.7f)), new Vector3(0f, 0f, 0f), Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(2.9f, 0.3f, 0.03f)), new Vector3(0f, -0.14f, -0.85f), Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(2.9f, 0.3f, 0.03f)), new Vector3(0f, -0.14f, 0.85f), Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(0.03f, 0.3f, 1.7f)), new Vector3(-1.45f, -0.14f, 0f), Color.white),
            new ShapePart(MeshFactory.Box(new Vector3(0.03f, 0.3f, 1.7f)), new Vector3(1.45f, -0.14f, 0f), Color.white));
        // The sheet is 0.03 thick, so raising its centre by 0.015 rests it exactly on the wood,
        // from 1.05 to 1.08. Lower, the two surfaces would cut into each other.
        tablecloth = RoomParts.Put("Tablecloth", cloth, kitchenTablecloth?.Get(0)?.mat ?? parts.Paint(Color.white), new Vector3(0f, TableHeight + 0.015f, 0f), group);
        // Things on the table stand on the cloth at 1.08, not on the wood: the plate's centre at
        // 1.10 less half its height of 0.04 gives 1.08.
        parts.Add("Plate", MeshFactory.Cylinder(0.36f, 0.04f, 24, 0.01f), Color.white, new Vector3(0f, TableHeight + 0.05f, 0.15f), group);
        parts.Add("Cup", MeshFactory.Cylinder(0.13f, 0.24f, 16, 0.02f), Color.FromHex("#FF9EC0"), new Vector3(0.95f, TableHeight + 0.15f, 0.2f), group);
        parts.Add("Cup handle", MeshFactory.Torus(0.07f, 0.025f, 12, 6), Color.FromHex("#FF9EC0"), new Vector3(1.1f, TableHeight + 0.15f, 0.2f), group, new Vector3(90f, 0f, 0f));
        // The profile runs from the centre of the base out and up to the rim, then back down the
        // inside to 0.04, which gives the bowl a wall and a floor. It starts at y = 0, so the bowl
        // is placed by its base and not by its middle.
        parts.Add("Fruit bowl", MeshFactory.Lathe([new(0f, 0f), new(0.2f, 0f), new(0.34f, 0.18f), new(0.3f, 0.18f), new(0f, 0.04f)], 20), Color.FromHex("#7FB8F0"),
            new Vector3(-0.95f, TableHeight + 0.03f, 0.25f), group);
        parts.Add("Orange", parts.ball, Color.FromHex("#FFA53B"), new Vector3(-1.02f, TableHeight + 0.22f, 0.25f), group, scale: new Vector3(0.2f));
        parts.Add("Lime", parts.ball, Color.FromHex("#8EE08E"), new Vector3(-0.86f, TableHeight + 0.2f, 0.3f), group, scale: new Vector3(0.18f));
    }

    private void Shelf()
    {
        var shelf = RoomParts.Group("Shelf", new Vector3(-2.3f, 3.7f, Back - 0.25f));
        parts.Add("Board", MeshFactory.RoundedBox(new Vector3(1.8f, 0.1f, 0.45f), 0.04f), Color.FromHex("#E0A869"), Vector3.Zero, shelf);
        // One colour per jar, read by the loop's index; adding jars means adding colours too, or
        // the index runs past the end.
        string[] lids = ["#FF9EC0", "#FFD24D", "#8EE08E", "#7FB8F0"];
        for (var i = 0; i < 4; i++)
        {
            // Spaces the jars evenly about the board's middle: -0.63, -0.21, 0.21 and 0.63.
            var x = -0.63f + i * 0.42f;
            parts.Add("Jar", MeshFactory.Cylinder(0.15f, 0.36f, 16, 0.03f), new Material(ShaderKind.Toon, Color.FromHex("#F4FBFF")), new Vector3(x, 0.23f, 0f), shelf);
            parts.Add("Lid", MeshFactory.Cylinder(0.16f, 0.07f, 16, 0.02f), Color.FromHex(lids[i]), new Vector3(x, 0.44f, 0f), shelf);
        }
    }

    private void Clock()
    {
        // Hangs on the left wall at x = -3.94; the turn swings its face from the camera's
        // direction round into the room.
        var clock = RoomParts.Group("Clock", new Vector3(-HalfWidth + 0.06f, 4.4f, 2.2f), turn: -90f);
        parts.Add("Face", MeshFactory.Cylinder(0.4f, 0.08f, 32, 0.03f), Color.FromHex("#FFF6EC"), Vector3.Zero, clock, new Vector3(90f, 0f, 0f));
        parts.Add("Rim", MeshFactory.Torus(0.4f, 0.06f, 32, 8), Color.FromHex("#FFD24D"), Vector3.Zero, clock, new Vector3(90f, 0f, 0f));
        // The hand turns about its own middle, so it is shifted up and to the right by about half
        // its length, which keeps its lower end near the centre of the face.
        parts.Add("Hand", parts.cube, Color.FromHex("#5B3F7A"), new Vector3(0.06f, 0.08f, -0.06f), clock, new Vector3(0f, 0f, -40f), new Vector3(0.05f, 0.24f, 0.02f));
    }

    /// <summary>Where a food comes out on the table, where it flies to (just before her mouth), where each bite holds it,
    /// and the crumbs at her mouth.</summary>
    private void FeedingPoints()
    {
        // With the present constants this is (0, 1.35, -0.3), a little above the plate.
        foodStart = RoomParts.Group("Food on the table", TablePosition + new Vector3(0f, TableHeight + 0.3f, 0.05f));
        // Measured from where she stands, giving (0.02, 1.45, 0). The bites and crumbs are placed
        // from this point, so it has to be made before them.
        foodEnd = RoomParts.Group("Food at her mouth", PetPosition + new Vector3(0.02f, 1.45f, -1.05f));
        // The bites swing from side to side and sink by 0.03 each time: x is 0.06, -0.02, 0.06,
        // -0.02 while y goes 1.45, 1.42, 1.39, 1.36.
        for (var i = 0; i < 4; i++)
            bitePositions.Add(RoomParts.Group("Bite " + (i + 1), foodEnd.position + new Vector3((i % 2 == 0 ? 0.04f : -0.04f), -0.03f * i, 0f)));
        crumbs = Crumbs(foodEnd.position + new Vector3(0f, -0.1f, -0.1f));
    }

    private static ParticleSystem Crumbs(Vector3 at)
    {
        var go = new GameObject("Crumbs");
        go.transform.position = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = KitchenArt.Crumb();
        // With automatic seeding off, the fixed seed makes the crumbs' scatter repeatable.
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 2207;
        var main = ps.main;
        // Nothing flies when the scene opens; the feeding controller is given this system and the
        // crumbs wait until it is played.
        main.playOnAwake = false;
        main.loop = false;
        // Room for two bursts of ten at once. Crumbs live up to 0.8 seconds, so faster bites could
        // reach this limit.
        main.maxParticles = 24;
        main.duration = 0.2f;
        // Crumbs already in the air keep their own path even if the emitter moves.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.5f, 0.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.2f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.07f, 0.13f);
        main.gravityModifier = 0.9f;
        main.startColor = new ParticleSystem.MinMaxGradient(Color.FromHex("#F6C47A"), Color.FromHex("#E0A869"));
        // Ten crumbs leave together at the start of each play. The zero rate below stops any
        // further trickle during the 0.2 seconds.
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 10)]);
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleSystemShapeType.Hemisphere;
        ps.shape.radius = 0.08f;
        return ps;
    }
}
