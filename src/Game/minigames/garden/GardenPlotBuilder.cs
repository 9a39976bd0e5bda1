/*
 * Assembles the object tree of one garden plot and hands it back as a GardenSlot with its
 * references filled in. Build makes the shared materials first, then adds the nodes in a fixed
 * order through Node, Draw and Target, and attaches the slot component last. The order matters
 * because GardenSlot finds the mound and the plant holder by child index, and the seed picture and
 * water stream by index inside the planting object. Much of the tree starts at scale zero or
 * switched off, and GardenSlot reveals it as the plot changes state.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Decoration;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// Builds one plot: a raised wooden planter of soil with the open hole (child 0, "HoleSprite"), the planted mound
/// (child 1, its own material so it can darken when wet) and the plant holder (child 2); then the planter itself, the tap
/// target (switched on once bought), the lock sign with a wooden lid ("BuyLockParent"), the planting and watering
/// animation object and the collect effect with its sparks. Tap targets stand two levels below the plot.
/// </summary>
public static class GardenPlotBuilder
{
    /// <summary>
    /// Planter size along x and z, and the height at which the hole, mound and plant holder stand.
    /// Boards, lid and the two wide tap boxes follow these values; the hole, mound and padlock have
    /// fixed sizes and would need changing by hand.
    /// </summary>
    public const float Width = 3f, Depth = 2.3f, SoilTop = 0.42f;

    /// <summary>
    /// Filled once by Materials and shared between plots, so recolouring one of them would show on
    /// each plot that uses it.
    /// </summary>
    private static Material? wood, hole, lockMetal, shadow;
    private static Mesh? moundMesh;

    /// <summary>
    /// One earth colour covers the ball and its two lumps, so the wet tint darkens the mound
    /// evenly. Build keeps the mesh after the first plot and reuses it; only the material is made
    /// per plot.
    /// </summary>
    private static Mesh MoundMesh()
    {
        var earth = Color.FromHex("#B07A4C");
        return FurnitureShapes.Combine("Mound",
            new ShapePart(MeshFactory.Sphere(0.5f, 20, 10), Vector3.Zero, new Vector3(1.3f, 0.42f, 1.1f), earth),
            new ShapePart(MeshFactory.Sphere(0.5f, 10, 6), new Vector3(-0.45f, 0.02f, 0.3f), new Vector3(0.3f, 0.14f, 0.26f), earth),
            new ShapePart(MeshFactory.Sphere(0.5f, 10, 6), new Vector3(0.5f, 0.02f, -0.25f), new Vector3(0.26f, 0.12f, 0.22f), earth));
    }

    public static GardenSlot Build(Transform parent, GardenSlot.SlotID id, Vector3 position, ScriptableSeed seeds, Furniture? can)
    {
        Materials();
        // Slot ids step by 4, so SLOT_3 with value 8 gives 8 / 4 + 1 = "Plot 3".
        var plot = new GameObject("Plot " + ((int)id / 4 + 1));
        plot.transform.SetParent(parent, false);
        plot.transform.localPosition = position;

        // The hole, mound and plant holder must be the first three nodes added: GardenSlot reads
        // children 1 and 2 by index, so a node inserted before them would be taken for the mound
        // or the holder.
        var holeNode = Node(plot.transform, GardenSlot.HoleName, new Vector3(0f, SoilTop + 0.005f, 0f));
        Draw(holeNode, MeshFactory.Cylinder(0.62f, 0.02f, 28), hole!);
        // The hole starts closed at scale zero; GardenSlot tweens it up to one when the plot
        // enters EMPTY.
        holeNode.localScale = Vector3.Zero;

        var mound = Node(plot.transform, "Mound", new Vector3(0f, SoilTop, 0f));
        // The mound's soil colour lives in its vertex colours, so that its own material's tint can darken it when wet.
        Draw(mound, moundMesh ??= MoundMesh(), new Material(ShaderKind.Toon, Color.white) { name = "Mound " + id });
        // Hidden both ways: planting and a restored early growth each set the scale and switch the
        // object on.
        mound.localScale = Vector3.Zero;
        mound.gameObject.SetActive(false);

        // The plants are modelled a little small; the holder brings them up to the plot's size.
        Node(plot.transform, "Plant holder", new Vector3(0f, SoilTop, 0f)).localScale = new Vector3(1.5f);

        var planter = Node(plot.transform, "Planter", Vector3.Zero);
        Draw(planter, Planter(), wood!);

        var tap = Node(plot.transform, "Tap area", Vector3.Zero);
        var pad = Node(tap, "Pad", new Vector3(0f, 0.6f, 0f));
        var collider = Target(pad, new Vector3(Width, 1.4f, Depth));
        // Off while the plot is locked. GardenSlot.ShowLock sets it to the opposite of the lock,
        // so the pad and the lid do not both answer taps.
        collider.enabled = false;

        // The lid and the padlock hang under this one node, so switching it off removes their
        // pictures and their tap boxes together. GardenSlot looks it up by this name.
        var lockSign = Node(plot.transform, GardenSlot.LockName, Vector3.Zero);
        var lid = Node(lockSign, "Lid", new Vector3(0f, SoilTop + 0.06f, 0f));
        Draw(lid, Lid(), wood!);
        // The whole lid takes the tap, not only the padlock.
        Target(lid, new Vector3(Width, 0.3f, Depth));
        var sign = Node(lockSign, "Sign", new Vector3(0f, SoilTop + 0.1f, -0.2f));
        Draw(sign, Padlock(), lockMetal!);
        // The padlock stands up from its node, so the box is raised by 0.7 to cover it: 1.6 high
        // around 0.7 reaches from -0.1 to 1.5 above the node.
        Target(sign, new Vector3(1.4f, 1.6f, 0.6f)).center = new Vector3(0f, 0.7f, 0f);

        var planting = Planting(plot.transform, can);
        var collect = GardenEffects.Collect(plot.transform);

        // The sparks field stays unset here; GardenSlot.Start then takes the particle system on
        // the first child of the collect effect.
        var slot = plot.AddComponent<GardenSlot>();
        slot.scptSeeds = seeds;
        slot.slotID = id;
        slot.seedAnimator = planting;
        slot.collectParticleSystem = collect;
        slot.boxCollider = collider;
        return slot;
    }

    /// <summary>
    /// Must run before anything is drawn, since the callers use these fields as not null. Repeated
    /// calls keep the materials already made.
    /// </summary>
    private static void Materials()
    {
        wood ??= LookKit.VertexColoured("Planter");
        hole ??= new Material(ShaderKind.Toon, Color.FromHex("#5A3A22")) { name = "Open hole" };
        lockMetal ??= LookKit.VertexColoured("Lock sign");
        shadow ??= new Material(ShaderKind.UnlitTransparent, new Color(0.3f, 0.2f, 0.12f, 0.35f)) { name = "Seed shadow" };
    }

    /// <summary>
    /// Builds the animated props in the order packet 0, seed 1, shadow 2, can 3. GardenSlot takes
    /// the seed's sprite renderer from child 1 and the water stream from the first child of child
    /// 3, so the order is part of the contract.
    /// </summary>
    private static Animator Planting(Transform plot, Furniture? can)
    {
        var root = Node(plot, "Planting", Vector3.Zero);
        var packet = Node(root, SeedAnimations.Packet, Vector3.Zero);
        Draw(packet, FurnitureShapes.Combine("Seed packet",
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.5f, 0.66f, 0.12f), 0.05f, 2), Vector3.Zero, Color.FromHex("#FFB8D2")),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.52f, 0.16f, 0.14f), 0.04f, 2), new Vector3(0f, 0.3f, 0f), Color.FromHex("#FF7FB0")),
            new ShapePart(MeshFactory.Sphere(0.5f, 12, 8), new Vector3(0f, -0.04f, -0.07f), new Vector3(0.26f, 0.26f, 0.04f), Color.FromHex("#6CC04A"))), wood!);
        packet.localScale = new Vector3(1.8f);
        var seed = Node(root, SeedAnimations.Seed, Vector3.Zero);
        // No sprite yet: GardenSlot.Plant puts in the picture of the chosen seed each time.
        seed.gameObject.AddComponent<SpriteRenderer>();
        var shade = Node(root, SeedAnimations.Shadow, new Vector3(0f, SoilTop + 0.02f, 0f));
        Draw(shade, MeshFactory.Cylinder(0.3f, 0.01f, 20), shadow!);
        var canNode = Node(root, SeedAnimations.Can, Vector3.Zero);
        canNode.localScale = new Vector3(1.6f);
        // A missing can, or one without a mesh, leaves an undrawn node. The node itself must stay,
        // because it keeps index 3 and carries the stream.
        if (can is { mesh: { } mesh }) Draw(canNode, mesh, can.mat ?? wood!);
        var stream = Node(canNode, "Water stream", new Vector3(0.56f, 0.5f, 0f));
        GardenEffects.Water(stream.gameObject);
        // PlantingAnimation waits for this object to become active before it plays the pouring
        // sound, so it has to start off.
        stream.gameObject.SetActive(false);
        foreach (var child in new[] { packet, seed, shade, canNode }) child.gameObject.SetActive(false);
        var animator = root.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = SeedAnimations.Controller();
        // The whole object stays off between plantings; PlantingAnimation switches it on at its
        // start and off again at its end.
        root.gameObject.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Two long boards, two darker end boards, a soil block and two clods become one mesh. The soil
    /// block is 0.3 high around y 0.26, so its top lies at 0.41, just under SoilTop, and the hole
    /// and mound sit on it without sinking in.
    /// </summary>
    private static Mesh Planter()
    {
        var plank = Color.FromHex("#C98B55");
        var dark = Color.FromHex("#A86B3C");
        return FurnitureShapes.Combine("Planter",
            new ShapePart(MeshFactory.RoundedBox(new Vector3(Width, 0.36f, 0.22f), 0.06f, 2), new Vector3(0f, 0.2f, -Depth / 2f), plank),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(Width, 0.36f, 0.22f), 0.06f, 2), new Vector3(0f, 0.2f, Depth / 2f), plank),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.22f, 0.36f, Depth), 0.06f, 2), new Vector3(-Width / 2f, 0.2f, 0f), dark),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(0.22f, 0.36f, Depth), 0.06f, 2), new Vector3(Width / 2f, 0.2f, 0f), dark),
            new ShapePart(MeshFactory.RoundedBox(new Vector3(Width - 0.1f, 0.3f, Depth - 0.1f), 0.05f, 1), new Vector3(0f, 0.26f, 0f), Color.FromHex("#6E4529")),
            new ShapePart(MeshFactory.Sphere(0.5f, 8, 5), new Vector3(-0.9f, SoilTop - 0.02f, 0.55f), new Vector3(0.22f, 0.08f, 0.18f), Color.FromHex("#6B4428")),
            new ShapePart(MeshFactory.Sphere(0.5f, 8, 5), new Vector3(0.95f, SoilTop - 0.02f, -0.5f), new Vector3(0.26f, 0.08f, 0.2f), Color.FromHex("#6B4428")));
    }

    /// <summary>The wooden lid over a plot not yet bought: three planks.</summary>
    private static Mesh Lid()
    {
        // The planks share a depth of 2.3 - 0.3 = 2, so their centres lie about 0.667 apart at z
        // -0.667, 0 and 0.667. Each is 0.04 narrower than that spacing, which leaves a thin gap
        // between them.
        var parts = new ShapePart[3];
        for (var i = 0; i < 3; i++)
            parts[i] = new ShapePart(MeshFactory.RoundedBox(new Vector3(Width - 0.2f, 0.1f, (Depth - 0.3f) / 3f - 0.04f), 0.04f, 1),
                new Vector3(0f, 0f, (i - 1) * (Depth - 0.3f) / 3f), i == 1 ? Color.FromHex("#E0B483") : Color.FromHex("#D9A774"));
        return FurnitureShapes.Combine("Lid", parts);
    }

    /// <summary>A big golden padlock on a little post, easy to read as "closed".</summary>
    private static Mesh Padlock() => FurnitureShapes.Combine("Padlock",
        new ShapePart(MeshFactory.Torus(0.3f, 0.09f, 20, 8), new Vector3(0f, 1.05f, 0f), new Vector3(90f, 0f, 0f), Vector3.One, Color.FromHex("#B8BCC4")),
        new ShapePart(MeshFactory.RoundedBox(new Vector3(0.9f, 0.75f, 0.3f), 0.14f, 3), new Vector3(0f, 0.62f, 0f), Color.FromHex("#FFC93C")),
        new ShapePart(MeshFactory.Sphere(0.5f, 12, 8), new Vector3(0f, 0.68f, -0.16f), new Vector3(0.2f, 0.2f, 0.06f), Color.FromHex("#7A5A1A")),
        new ShapePart(MeshFactory.RoundedBox(new Vector3(0.08f, 0.22f, 0.06f), 0.03f, 1), new Vector3(0f, 0.55f, -0.16f), Color.FromHex("#7A5A1A")));

    /// <summary>
    /// Adds an empty child at a position local to its parent. A new node goes after its siblings,
    /// so the order of calls decides the child indices that GardenSlot relies on.
    /// </summary>
    private static Transform Node(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go.transform;
    }

    private static void Draw(Transform node, Mesh mesh, Material material)
    {
        node.gameObject.AddComponent<MeshFilter>().mesh = mesh;
        node.gameObject.AddComponent<MeshRenderer>().material = material;
    }

    /// <summary>
    /// Gives the node the layer and tag that GardeningController names for slots, plus a box to
    /// hit. The box is returned so that the caller can shift it or switch it off.
    /// </summary>
    private static BoxCollider Target(Transform node, Vector3 size)
    {
        node.gameObject.layer = LayerMask.NameToLayer(GardeningController.SlotLayer);
        node.gameObject.tag = GardeningController.SlotTag;
        var box = node.gameObject.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }
}
