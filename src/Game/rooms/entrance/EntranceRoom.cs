/*
 * Builds the hall out of simple meshes, each piece a GameObject made by Add and placed relative to
 * its group. Build runs one method per group; these share the unit meshes and the colour cache but
 * do not read each other's results. Walls, floor, door, wreath and rug start with row 0 of the
 * decorator's lists and fall back to plain paint where that gives no material. Build has to run
 * before the room is handed on, because EntranceGeneralCanvas copies the box and its material and
 * EntrancePet binds the door hinge, and these are null until then.
 */
using Lullabun.Engine;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>
/// The entrance as a cut-away dollhouse room: the back and side walls (one decorated wall), the floor, the front door
/// of several parts in its white frame with a brass knob, the wreath on the door, the rug before it, the glowing
/// mystery box, and a bench with boots, a coat rack, a window and a plant so the hall looks lived in.
/// </summary>
public sealed class EntranceRoom
{
    /// <summary>
    /// The floor's top is y = 0 and the inner faces of the walls are z = Back and x = -HalfWidth;
    /// the sides towards Front and +HalfWidth stay open.
    /// </summary>
    public const float HalfWidth = 4f, Back = 4f, Front = -6f, WallHeight = 6.4f;
    public static readonly Vector3 DoorPosition = new(1.7f, 0f, Back - 0.16f);
    public static readonly Vector3 BoxPosition = new(-2.2f, 0f, 0.9f);
    public static readonly Vector3 RugPosition = new(1.7f, 0f, 2.55f);

    /// <summary>
    /// Shared meshes that the pieces stretch through their own scale, so changing one of them would
    /// change many pieces.
    /// </summary>
    private readonly Mesh cube = MeshFactory.RoundedBox(Vector3.One, 0.1f, 1);
    private readonly Mesh ball = MeshFactory.Sphere(0.5f, 12, 8);
    /// <summary>
    /// One material per colour, filled by Paint. Recolouring a material from here would recolour
    /// every piece painted with it.
    /// </summary>
    private readonly Dictionary<Color, Material> paints = new();

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    public MeshRenderer? wall, floor, rug, wreath;
    public readonly List<MeshRenderer> doorParts = new();
    public Material? boxMaterial;
    public GameObject? box;

    /// <summary>The front door turns about this to open.</summary>
    public Transform? doorHinge;

    private Material Paint(Color colour)
    {
        if (!paints.TryGetValue(colour, out var m)) paints[colour] = m = new Material(ShaderKind.Toon, colour);
        return m;
    }

    /// <summary>
    /// Creates one piece. The position, angles and scale count in the parent's space, or in the
    /// world when there is no parent; angles and scale left out keep the new object's defaults.
    /// </summary>
    private static MeshRenderer Add(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null, Vector3? euler = null, Vector3? scale = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        if (euler is { } e) go.transform.localEulerAngles = e;
        if (scale is { } s) go.transform.localScale = s;
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
        return renderer;
    }

    private MeshRenderer Add(string name, Mesh mesh, Color colour, Vector3 position, Transform? parent = null, Vector3? euler = null, Vector3? scale = null) =>
        Add(name, mesh, Paint(colour), position, parent, euler, scale);

    /// <summary>
    /// Meant for one call per room: a second would create all the objects again and leave four
    /// entries in doorParts, while the other fields would point at the newer set.
    /// </summary>
    public void Build(EntranceDecorator decorator)
    {
        Shell(decorator);
        Door(decorator);
        Rug(decorator);
        MysteryBox();
        Bench();
        CoatRack();
        Window();
        Plant();
        WallDecor();
    }

    /// <summary>A framed sunny picture and a round clock on the back wall, above where Lullabun stands.</summary>
    private void WallDecor()
    {
        // The box is symmetric, so the half turn changes just which face, and with it which way
        // round the picture, looks into the room. Its back stays 0.01 clear of the wall.
        Add("Picture", MeshFactory.Box(new Vector3(1.3f, 1.3f, 0.08f)), new Material(ShaderKind.Toon, Color.white, WallPictures.Sun()) { name = "Sunny picture" },
            new Vector3(-1.3f, 4.3f, Back - 0.05f), euler: new Vector3(0f, 180f, 0f));
        // Within the clock, smaller z is nearer the room: the hour hand, minute hand and centre
        // lie at -0.06, -0.07 and -0.08 so that each covers the one before.
        var clock = new GameObject("Clock").transform;
        clock.localPosition = new Vector3(2.95f, 4.15f, Back - 0.06f);
        Add("Face", MeshFactory.Cylinder(0.42f, 0.08f, 32, 0.03f), Color.FromHex("#FFF6EC"), Vector3.Zero, clock, new Vector3(90f, 0f, 0f));
        Add("Rim", MeshFactory.Torus(0.42f, 0.06f, 32, 8), Color.FromHex("#FF9EC0"), Vector3.Zero, clock, new Vector3(90f, 0f, 0f));
        // The offset moves the hand along its own tilt, so its inner end stays at the clock's
        // centre: half its length, 0.11, at 50 degrees is about (0.08, 0.07).
        Add("Hour hand", cube, Color.FromHex("#5B3F7A"), new Vector3(0.08f, 0.06f, -0.06f), clock, new Vector3(0f, 0f, -50f), new Vector3(0.05f, 0.22f, 0.02f));
        Add("Minute hand", cube, Color.FromHex("#5B3F7A"), new Vector3(0f, 0.14f, -0.07f), clock, scale: new Vector3(0.04f, 0.3f, 0.02f));
        Add("Centre", ball, Color.FromHex("#FFD24D"), new Vector3(0f, 0f, -0.08f), clock, scale: new Vector3(0.07f));
    }

    private void Shell(EntranceDecorator decorator)
    {
        var width = HalfWidth * 2f;
        var depth = Back - Front;
        // Both walls become one mesh, so a single renderer and material dress them together. The
        // back wall is 0.3 wider and shifted by -0.15, reaching from x = -4.3 to 4, which fills
        // the corner behind the side wall. Both start at y = -0.3, level with the floor's
        // underside.
        var wallMesh = FurnitureShapes.Combine("Entrance walls",
            new ShapePart(MeshFactory.Box(new Vector3(width + 0.3f, WallHeight, 0.3f)), new Vector3(-0.15f, WallHeight / 2f - 0.3f, Back + 0.15f), Color.white),
            // Turned, not stretched, so the wallpaper stands upright on the side wall too.
            new ShapePart(MeshFactory.Box(new Vector3(depth, WallHeight, 0.3f)), new Vector3(-HalfWidth - 0.15f, WallHeight / 2f - 0.3f, (Back + Front) / 2f), new Vector3(0f, 90f, 0f), Vector3.One, Color.white));
        // A missing list, an empty one or a look without a material all end in plain white. The
        // position is zero because the parts already carry their places in the room.
        wall = Add("Wall", wallMesh, decorator.entrance_Wall?.Get(0)?.mat ?? Paint(Color.white), Vector3.Zero);
        floor = Add("Floor", MeshFactory.Box(new Vector3(width, 0.3f, depth)), decorator.entrance_Floor?.Get(0)?.mat ?? Paint(Color.white),
            new Vector3(0f, -0.15f, (Back + Front) / 2f));
        var trim = Color.FromHex("#FFF6EC");
        Add("Back skirting", cube, trim, new Vector3(0f, 0.12f, Back - 0.03f), scale: new Vector3(width, 0.24f, 0.08f));
        Add("Side skirting", cube, trim, new Vector3(-HalfWidth + 0.03f, 0.12f, (Back + Front) / 2f), scale: new Vector3(0.08f, 0.24f, depth));
        // This strip runs at 3.35, about half way up, as the wall's top is at 6.1; the picture and
        // the clock hang above it.
        Add("Back cornice", cube, trim, new Vector3(0f, 3.35f, Back - 0.03f), scale: new Vector3(width, 0.14f, 0.1f));
        Add("Side cornice", cube, trim, new Vector3(-HalfWidth + 0.03f, 3.35f, (Back + Front) / 2f), scale: new Vector3(0.1f, 0.14f, depth));
    }

    /// <summary>
    /// The frame, step and view outside hang on the fixed door group, while whatever must swing
    /// hangs on the hinge.
    /// </summary>
    private void Door(EntranceDecorator decorator)
    {
        var door = new GameObject("Front door").transform;
        door.localPosition = DoorPosition;
        var frame = Color.FromHex("#FFF6EC");
        var w = EntranceFurniture.DoorWidth;
        var h = EntranceFurniture.DoorHeight;
        // Each post is 0.18 wide and centred 0.09 outside the doorway, so its inner edge meets the
        // opening exactly at half the door's width.
        Add("Frame left", cube, frame, new Vector3(-w / 2f - 0.09f, h / 2f + 0.05f, 0.02f), door, scale: new Vector3(0.18f, h + 0.3f, 0.2f));
        Add("Frame right", cube, frame, new Vector3(w / 2f + 0.09f, h / 2f + 0.05f, 0.02f), door, scale: new Vector3(0.18f, h + 0.3f, 0.2f));
        Add("Frame top", cube, frame, new Vector3(0f, h + 0.24f, 0.02f), door, scale: new Vector3(w + 0.36f, 0.18f, 0.2f));
        Add("Step", cube, Color.FromHex("#D9CFC7"), new Vector3(0f, 0.04f, -0.2f), door, scale: new Vector3(w + 0.4f, 0.08f, 0.4f));
        // Beyond the door, the sunny garden path the door opens onto.
        Add("Doorway sky", cube, new Material(ShaderKind.Unlit, Color.FromHex("#CDEBFF")), new Vector3(0f, h / 2f + 0.05f, 0.075f), door, scale: new Vector3(w, h + 0.1f, 0.02f));
        // Stands 0.015 nearer the room than the sky, so it covers the sky's lower part without the
        // two faces coinciding.
        Add("Doorway grass", cube, new Material(ShaderKind.Unlit, Color.FromHex("#9EDC8C")), new Vector3(0f, 0.3f, 0.06f), door, scale: new Vector3(w, 0.6f, 0.02f));
        // The leaf and everything on it turn about the hinge at its left edge.
        var hinge = new GameObject("Door hinge").transform;
        hinge.SetParent(door, false);
        // Children of the hinge measure x from the door's left edge, so a piece at middle (w / 2)
        // lands on the doorway's centre: -w / 2 + w / 2 = 0. Moving the hinge without changing
        // middle would shift the whole leaf.
        hinge.localPosition = new Vector3(-w / 2f, 0f, 0f);
        doorHinge = hinge;
        var look = decorator.entrance_Door?.Get(0);
        var material = look?.mat ?? Paint(Color.FromHex("#A86B3C"));
        var mesh = look?.mesh ?? cube;
        var middle = w / 2f;
        // The leaf and its raised panel: two parts that always wear the same look.
        doorParts.Add(Add("Door leaf", mesh, material, new Vector3(middle, 0f, 0f), hinge));
        // Reuses the leaf's mesh at 72% of its width and 78% of its height, raised and brought
        // forward so that it stands out from the leaf.
        doorParts.Add(Add("Door panel", mesh, material, new Vector3(middle, 0.3f, -EntranceFurniture.DoorDepth * 0.75f), hinge, scale: new Vector3(0.72f, 0.78f, 0.6f)));
        // Works out to w - 0.22 from the hinge, close to the edge that swings.
        Add("Knob", ball, Color.FromHex("#F2C14E"), new Vector3(middle + w / 2f - 0.22f, 1.15f, -0.16f), hinge, scale: new Vector3(0.14f));
        Add("Letter slot", cube, Color.FromHex("#C9A24A"), new Vector3(middle, 0.95f, -0.15f), hinge, scale: new Vector3(0.46f, 0.08f, 0.04f));
        var wreathLook = decorator.entrance_Wreath?.Get(0);
        // Mesh and material fall back separately, so a look that has just one of them still uses
        // it. Hanging on the hinge, the wreath swings with the door.
        wreath = Add("Wreath", wreathLook?.mesh ?? MeshFactory.Torus(0.32f, 0.09f), wreathLook?.mat ?? Paint(Color.FromHex("#4FA65A")), new Vector3(middle, 1.85f, -0.24f), hinge);
    }

    private void Rug(EntranceDecorator decorator)
    {
        var look = decorator.entrance_Rug?.Get(0);
        // The small lift keeps a mesh that begins at y = 0 from sharing the plane of the floor's
        // top.
        rug = Add("Rug", look?.mesh ?? MeshFactory.Cylinder(1f, 0.05f), look?.mat ?? Paint(Color.FromHex("#9A6A43")), RugPosition + new Vector3(0f, 0.005f, 0f));
    }

    private void MysteryBox()
    {
        // The group's origin lies on the floor, so the hop in EntranceController, which scales
        // this transform, squashes the box towards the floor and not towards its middle.
        var group = new GameObject("Mystery box");
        group.transform.localPosition = BoxPosition;
        group.transform.localEulerAngles = new Vector3(0f, 18f, 0f);
        // EntranceController.OnSceneTapped looks for this tag; without it a tap on the box is
        // ignored.
        group.tag = EntranceController.MisteryBoxTag;
        var collider = group.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, 0.5f, 0f);
        // One collider for the whole box, a little wider than the lid (1.15 against 1.1) and
        // reaching from y = -0.05 to 1.05; the bow rises above it.
        collider.size = new Vector3(1.15f, 1.1f, 1.15f);
        // Made directly and not through Paint, because EntranceController lists it among its glow
        // materials: a cached one would be shared with any other piece of the same colour. Body
        // and lid both use it, so they glow together.
        boxMaterial = new Material(ShaderKind.Toon, Color.FromHex("#FFD36B")) { name = "Mystery box (glowing)" };
        boxMaterial.SetColor(Material.GlowColorProperty, Color.FromHex("#FFF6C8"));
        var t = group.transform;
        var ribbon = Color.FromHex("#FF7FAA");
        // The body and the lid each carry their share of the ribbon, so that the lid lifts off with its bow.
        var body = new GameObject("Box").transform;
        body.SetParent(t, false);
        Add("Body", MeshFactory.RoundedBox(new Vector3(1f, 0.85f, 1f), 0.16f), boxMaterial, new Vector3(0f, 0.43f, 0f), body);
        // Slightly larger than the body, 1.04 against 1, so the ribbon stands 0.02 proud on each
        // side and is not buried in it.
        Add("Ribbon X", cube, ribbon, new Vector3(0f, 0.43f, 0f), body, scale: new Vector3(1.04f, 0.86f, 0.18f));
        Add("Ribbon Z", cube, ribbon, new Vector3(0f, 0.43f, 0f), body, scale: new Vector3(0.18f, 0.86f, 1.04f));
        // The lid's underside is at 0.79 and the body's top at 0.855, so the closed lid overlaps
        // the body with no gap. Its own scale stays at one, which lets the ribbon and bow below be
        // given in plain room sizes.
        var lid = Add("Lid", MeshFactory.RoundedBox(new Vector3(1.1f, 0.22f, 1.1f), 0.1f), boxMaterial, new Vector3(0f, 0.9f, 0f), t).transform;
        Add("Lid ribbon X", cube, ribbon, Vector3.Zero, lid, scale: new Vector3(1.13f, 0.24f, 0.18f));
        Add("Lid ribbon Z", cube, ribbon, Vector3.Zero, lid, scale: new Vector3(0.18f, 0.24f, 1.13f));
        var loop = MeshFactory.Torus(0.16f, 0.06f, 20, 8);
        Add("Bow left", loop, ribbon, new Vector3(-0.15f, 0.2f, 0f), lid, new Vector3(0f, 0f, 70f));
        Add("Bow right", loop, ribbon, new Vector3(0.15f, 0.2f, 0f), lid, new Vector3(0f, 0f, -70f));
        var question = MeshFactory.Extrude(QuestionMark(), 0.04f);
        // Sits just in front of the body's face at z = -0.5, and belongs to the body, so it stays
        // put when the lid lifts.
        Add("Question mark", question, Color.FromHex("#9C7BD1"), new Vector3(0f, 0.45f, -0.52f), body, scale: new Vector3(0.42f));
        box = group;
    }

    /// <summary>A fat question mark about 1 high, its dot below.</summary>
    private static Vector2[] QuestionMark() =>
    [
        new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.08f), new(0.3f, 0.22f), new(0.38f, 0.38f), new(0.34f, 0.56f),
        new(0.2f, 0.66f), new(0f, 0.7f), new(-0.2f, 0.66f), new(-0.34f, 0.54f), new(-0.38f, 0.42f), new(-0.18f, 0.42f),
        new(-0.12f, 0.5f), new(0f, 0.53f), new(0.12f, 0.5f), new(0.17f, 0.4f), new(0.12f, 0.3f), new(-0.1f, 0.14f),
    ];

    private void Bench()
    {
        var bench = new GameObject("Bench").transform;
        bench.localPosition = new Vector3(-3.35f, 0f, 2.6f);
        // The quarter turn lays the bench's length along the side wall: its local x runs along the
        // room's z.
        bench.localEulerAngles = new Vector3(0f, 90f, 0f);
        var wood = Color.FromHex("#F4C9A0");
        Add("Seat", MeshFactory.RoundedBox(new Vector3(1.8f, 0.2f, 0.7f), 0.08f), wood, new Vector3(0f, 0.55f, 0f), bench);
        Add("Cushion", MeshFactory.RoundedBox(new Vector3(1.6f, 0.14f, 0.6f), 0.07f), Color.FromHex("#B8E1FF"), new Vector3(0f, 0.72f, 0f), bench);
        Add("Shelf", MeshFactory.RoundedBox(new Vector3(1.7f, 0.1f, 0.6f), 0.04f), wood, new Vector3(0f, 0.14f, 0f), bench);
        // The legs reach from the floor to 0.6, ending inside the seat, which spans 0.45 to 0.65,
        // so no gap shows.
        foreach (var x in new[] { -0.8f, 0.8f })
            Add("Leg", MeshFactory.RoundedBox(new Vector3(0.14f, 0.6f, 0.6f), 0.05f), wood, new Vector3(x, 0.3f, 0f), bench);
        var boots = Color.FromHex("#FFD23F");
        foreach (var x in new[] { -0.28f, 0.05f })
        {
            Add("Boot", MeshFactory.Capsule(0.1f, 0.34f, 10, 3), boots, new Vector3(x, 0.37f, 0.05f), bench);
            // The toe's underside is at 0.24 - 0.05 = 0.19, exactly the top of the shelf.
            Add("Toe", MeshFactory.RoundedBox(new Vector3(0.2f, 0.1f, 0.3f), 0.05f), boots, new Vector3(x, 0.24f, -0.08f), bench);
        }
    }

    private void CoatRack()
    {
        var rack = new GameObject("Coat rack").transform;
        rack.localPosition = new Vector3(-HalfWidth + 0.08f, 2.2f, 2.6f);
        Add("Rail", MeshFactory.RoundedBox(new Vector3(0.1f, 0.16f, 1.5f), 0.05f), Color.FromHex("#E0A869"), Vector3.Zero, rack);
        var coats = new[] { Color.FromHex("#FF9EC0"), Color.FromHex("#8EE08E") };
        // The bound matches the two colours in coats; the hooks fall at z = -0.4 and 0.4, either
        // side of the rail's middle.
        for (var i = 0; i < 2; i++)
        {
            var z = -0.4f + i * 0.8f;
            Add("Hook", ball, Color.FromHex("#C9A24A"), new Vector3(0.12f, 0f, z), rack, scale: new Vector3(0.1f));
            Add("Coat", MeshFactory.Capsule(0.22f, 0.9f, 12, 4), coats[i], new Vector3(0.24f, -0.45f, z), rack, scale: new Vector3(0.7f, 1f, 1f));
        }
        Add("Hat", MeshFactory.Cylinder(0.2f, 0.16f, 16, 0.03f), Color.FromHex("#7FB8F0"), new Vector3(0.2f, 0.16f, 0.05f), rack);
    }

    /// <summary>
    /// The window is laid on the side wall and no hole is cut, so its pieces are thin in x and
    /// their small x offsets decide what lies in front.
    /// </summary>
    private void Window()
    {
        var window = new GameObject("Window").transform;
        window.localPosition = new Vector3(-HalfWidth + 0.04f, 1.9f, 0.2f);
        var frame = Color.FromHex("#FFF6EC");
        Add("Glass", MeshFactory.RoundedBox(new Vector3(0.05f, 1.1f, 1.3f), 0.04f), new Material(ShaderKind.Unlit, Color.FromHex("#BFE3FF")), Vector3.Zero, window);
        Add("Frame top", cube, frame, new Vector3(0.04f, 0.6f, 0f), window, scale: new Vector3(0.12f, 0.12f, 1.5f));
        Add("Frame bottom", cube, frame, new Vector3(0.06f, -0.6f, 0f), window, scale: new Vector3(0.18f, 0.12f, 1.6f));
        Add("Frame left", cube, frame, new Vector3(0.04f, 0f, -0.68f), window, scale: new Vector3(0.12f, 1.3f, 0.12f));
        Add("Frame right", cube, frame, new Vector3(0.04f, 0f, 0.68f), window, scale: new Vector3(0.12f, 1.3f, 0.12f));
        Add("Bar", cube, frame, new Vector3(0.04f, 0f, 0f), window, scale: new Vector3(0.08f, 1.1f, 0.06f));
        // Flattened to a disc and centred at x = 0.03, just beyond the glass's face at 0.025, so
        // that it shows.
        Add("Cloud", ball, new Material(ShaderKind.Unlit, Color.white), new Vector3(0.03f, 0.2f, -0.3f), window, scale: new Vector3(0.02f, 0.18f, 0.34f));
    }

    private void Plant()
    {
        var plant = new GameObject("Plant").transform;
        plant.localPosition = new Vector3(3.3f, 0f, 3.3f);
        // The profile gives radius and height from the bottom up; starting and ending at radius 0
        // closes the pot's base and its top.
        var pot = MeshFactory.Lathe([new(0f, 0f), new(0.3f, 0f), new(0.4f, 0.6f), new(0.36f, 0.6f), new(0f, 0.6f)], 20);
        Add("Pot", pot, Color.FromHex("#F7B79E"), Vector3.Zero, plant);
        var leaf = Color.FromHex("#7CCB7E");
        Vector3[] leaves = [new(0f, 0.95f, 0f), new(-0.22f, 0.8f, 0.05f), new(0.2f, 0.84f, -0.06f), new(0.04f, 1.18f, 0.08f), new(-0.08f, 0.82f, -0.2f)];
        // Each leaf is 0.03 smaller than the one before, from 0.44 down to 0.32 for the fifth, and
        // the two greens alternate. A much longer list would bring the size to zero, at about the
        // fifteenth leaf.
        for (var i = 0; i < leaves.Length; i++) Add("Leaf", ball, i % 2 == 0 ? leaf : Color.FromHex("#5DBB63"), leaves[i], plant, scale: new Vector3(0.44f - i * 0.03f));
    }
}
