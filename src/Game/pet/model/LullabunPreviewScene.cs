/*
 * Sets up a stage with light, camera and backdrop, then fills it with one full-size Lullabun at
 * the origin and five small dressed copies in front of her. The large one gets a cycler that
 * triggers her animations and writes their names to the label built here, while each small copy is
 * started once on a fixed state. Eye calls in the clips reach behaviours on the animator's object,
 * so the preview face goes on the model child rather than the root. Dress is separate from the
 * staging and works on any built rig.
 */
using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

/// <summary>A developer's stage for looking at Lullabun ("Dev.Lullabun"): she plays every animation in turn with its
/// name on a label, and a row of her in other outfits stands in front.</summary>
public static class LullabunPreviewScene
{
    public const string Name = "Dev.Lullabun";

    /// <summary>
    /// Indices into the three LullabunWardrobe tables, counted from 0: (6, 6, 4) is the polka-dot
    /// ribbon, heart T-shirt and tutu. Nothing checks them, so a ribbon must stay within 0..9 and a
    /// top or bottom within 0..10.
    /// </summary>
    private static readonly (int ribbon, int upper, int lower)[] Outfits = [(6, 6, 4), (8, 2, 3), (9, 10, 10), (3, 4, 9), (1, 9, 6)];

    public static void Build()
    {
        RenderSettings.ambientSkyColor = new Color(0.58f, 0.55f, 0.63f);
        RenderSettings.ambientGroundColor = new Color(0.5f, 0.45f, 0.5f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(40f, 25f, 0f);
        sun.color = new Color(1f, 0.97f, 0.93f);
        sun.intensity = 0.95f;

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 3.6f, -10.5f);
        // The aim is worked out from the camera's position, so this has to follow the line that
        // places it.
        camera.transform.LookAt(new Vector3(0f, 1.05f, -1f));
        camera.fieldOfView = 40f;
        camera.backgroundColor = Color.FromHex("#FFE6F0");

        Place("Floor", MeshFactory.Plane(30f, 30f), new Material(ShaderKind.Toon, Color.FromHex("#FFE3CF")), Vector3.Zero);
        Place("Rug", MeshFactory.Cylinder(1.8f, 0.06f, 40, 0.02f), new Material(ShaderKind.Toon, Color.FromHex("#BDEBDC")), new Vector3(0f, 0.03f, 0f));
        // Half the wall's height of 12 is 6, so its lower edge meets the floor at y = 0.
        Place("Wall", MeshFactory.Quad(30f, 12f), new Material(ShaderKind.Unlit, Color.FromHex("#E6DCFF")), new Vector3(0f, 6f, 5f));

        var star = LullabunModel.Build(null);
        var label = Label();
        star.model.AddComponent<LullabunPreviewFace>().rig = star;
        // The cycler looks up the Animator on its own object in Start, so it must share the model
        // with it.
        var cycler = star.model.AddComponent<LullabunPreviewCycler>();
        cycler.label = label;

        for (var i = 0; i < Outfits.Length; i++)
        {
            var rig = LullabunModel.Build(null);
            // Five copies stand at x = -1.3, -0.65, 0, 0.65 and 1.3, centred on the star; a sixth
            // outfit would need a new starting x to keep the row centred.
            rig.transform.position = new Vector3(-1.3f + 0.65f * i, 0f, -3.4f);
            rig.transform.localScale = new Vector3(0.3f);
            Dress(rig, Outfits[i]);
            rig.model.AddComponent<LullabunPreviewFace>().rig = rig;
            // Even copies dance and odd ones look happy; the growing offset (0, 0.17, 0.34...)
            // keeps copies that share a clip out of step.
            rig.animator.Play(LullabunCatalogue.Names[i % 2 == 0 ? AnimationID.ACTION_DANCE_1 : AnimationID.ACTION_HAPPY], 0, i * 0.17f);
        }
    }

    /// <summary>Puts an outfit on, as every room pet does: the bottom's look also goes into slot 1 of the top.</summary>
    public static void Dress(LullabunRig rig, (int ribbon, int upper, int lower) outfit)
    {
        foreach (var r in rig.ribbonRenderers) r.material = LullabunWardrobe.Ribbons[outfit.ribbon];
        foreach (var r in rig.lowerRenderers) r.material = LullabunWardrobe.Lower[outfit.lower];
        // The array order is the slot order: the top's mesh has its own look in submesh 0 and the
        // waist strip in submesh 1, so swapping the two would put the bottom's look on the chest.
        foreach (var r in rig.upperRenderers) r.materials = [LullabunWardrobe.Upper[outfit.upper], LullabunWardrobe.Lower[outfit.lower]];
    }

    private static Text Label()
    {
        var root = new GameObject("UI", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        // Asking for a RectTransform at creation is what lets the cast succeed.
        var rt = (RectTransform)new GameObject("Animation name", typeof(RectTransform)).transform;
        rt.SetParent(root.transform, false);
        rt.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 140f));
        var text = rt.gameObject.AddComponent<Text>();
        text.font = FontRole.NormalOutlined;
        text.fontSize = 72f;
        text.color = Color.white;
        text.outlineColor = Color.FromHex("#8A62D6");
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    private static void Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
    }
}
