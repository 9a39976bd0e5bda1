using Lullabun.Engine;

namespace Lullabun.App.Samples;

/// <summary>The look of the animation sample: the bunny's parts and the greeting panel as separate child objects, each
/// with its shape and colour. The clips drive these objects by their paths.</summary>
internal static class AnimationSampleFigure
{
    public static readonly Color Lilac = Color.FromHex("#C9B6F2");
    public static readonly Color DeepLilac = Color.FromHex("#A98FE0");
    public static readonly Color Blush = Color.FromHex("#F7A8C4");
    public static readonly Color Ink = Color.FromHex("#3B2F4A");
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Gold = Color.FromHex("#FFC94D");

    /// <summary>The bunny faces the camera down the negative Z axis; she stands on y = 0.</summary>
    public static GameObject BuildBunny()
    {
        var root = new GameObject("Bunny");
        var body = Part("Body", root.transform, new Vector3(0f, 0.7f, 0f), SampleShape.Sphere, new Vector3(1.3f, 1.2f, 1.2f), Lilac);
        var head = Part("Head", body, new Vector3(0f, 0.95f, 0f), SampleShape.Sphere, new Vector3(1.1f), Lilac);
        Part("EarLeft", head, new Vector3(-0.22f, 0.5f, 0f), SampleShape.Capsule, new Vector3(0.24f, 0.8f, 0.18f), Lilac).localEulerAngles = new Vector3(0f, 0f, 8f);
        Part("EarRight", head, new Vector3(0.22f, 0.5f, 0f), SampleShape.Capsule, new Vector3(0.24f, 0.8f, 0.18f), Lilac).localEulerAngles = new Vector3(0f, 0f, -8f);
        Part("EyeLeft", head, new Vector3(-0.2f, 0.08f, -0.47f), SampleShape.Sphere, new Vector3(0.18f, 0.24f, 0.1f), Ink);
        Part("EyeRight", head, new Vector3(0.2f, 0.08f, -0.47f), SampleShape.Sphere, new Vector3(0.18f, 0.24f, 0.1f), Ink);
        Part("CheekLeft", head, new Vector3(-0.33f, -0.1f, -0.42f), SampleShape.Sphere, new Vector3(0.16f, 0.1f, 0.05f), Blush);
        Part("CheekRight", head, new Vector3(0.33f, -0.1f, -0.42f), SampleShape.Sphere, new Vector3(0.16f, 0.1f, 0.05f), Blush);
        Part("Mouth", head, new Vector3(0f, -0.12f, -0.5f), SampleShape.Capsule, new Vector3(0.12f, 0.05f, 0.04f), Ink);
        // Arms hang from the shoulder, so their pivot is the top of the capsule.
        Part("ArmLeft", body, new Vector3(-0.58f, 0.2f, 0f), SampleShape.Capsule, new Vector3(0.26f, 0.6f, 0.26f), DeepLilac).localEulerAngles = new Vector3(0f, 0f, -20f);
        Part("ArmRight", body, new Vector3(0.58f, 0.2f, 0f), SampleShape.Capsule, new Vector3(0.26f, 0.6f, 0.26f), DeepLilac).localEulerAngles = new Vector3(0f, 0f, 20f);
        Part("FootLeft", body, new Vector3(-0.3f, -0.62f, -0.1f), SampleShape.Sphere, new Vector3(0.36f, 0.2f, 0.45f), DeepLilac);
        Part("FootRight", body, new Vector3(0.3f, -0.62f, -0.1f), SampleShape.Sphere, new Vector3(0.36f, 0.2f, 0.45f), DeepLilac);
        Part("Tail", body, new Vector3(0f, -0.25f, 0.62f), SampleShape.Sphere, new Vector3(0.3f), Cream);
        return root;
    }

    /// <summary>A greeting card above the bunny with a star and a label row; it starts hidden (scale 0).</summary>
    public static GameObject BuildPanel()
    {
        var panel = new GameObject("HelloPanel");
        panel.transform.localPosition = new Vector3(0f, 3.3f, 0f);
        Look(panel, SampleShape.RoundedBox, new Vector3(2.4f, 0.9f, 0.1f), Cream.WithAlpha(0f));
        Part("Star", panel.transform, new Vector3(-0.75f, 0f, -0.06f), SampleShape.Star, new Vector3(0.55f), Gold);
        Part("Label", panel.transform, new Vector3(0.3f, 0f, -0.06f), SampleShape.RoundedBox, new Vector3(1.2f, 0.3f, 0.02f), DeepLilac);
        panel.transform.localScale = Vector3.Zero;
        return panel;
    }

    private static Transform Part(string name, Transform parent, Vector3 localPosition, SampleShape shape, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        Look(go, shape, size, color);
        return go.transform;
    }

    private static void Look(GameObject go, SampleShape shape, Vector3 size, Color color)
    {
        var look = go.AddComponent<SamplePartLook>();
        look.shape = shape;
        look.size = size;
        look.color = color;
    }
}
