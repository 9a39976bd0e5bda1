/*
 * Builds the greeting card's UI tree and hands it over hidden. BuildPanel makes the canvas root,
 * hangs HelloPanel under it and fills that through Node and Picture, with sprites painted by Card,
 * SoftShadow and StarPicture. Later siblings draw over earlier ones, so shadow, card, star and
 * label must be created in that order. Nothing here reveals the panel: whoever receives it has to
 * raise both its alpha and its scale.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>The greeting that pops in above the bunny: a rounded card on a screen canvas with a star and a thick
/// outlined "Hello!"; it starts tucked away (scale 0, faded out).</summary>
internal static class AnimationSamplePanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color CardTop = Color.FromHex("#FFB8D6");
    private static readonly Color CardBottom = Color.FromHex("#C9A8FF");
    private static readonly Color Outline = Color.FromHex("#8A62D6");
    private static readonly Color Shadow = new(0.36f, 0.22f, 0.5f, 0.22f);

    public const float Width = 800f;
    public const float Height = 280f;

    /// <summary>
    /// Returns HelloPanel rather than the canvas root, so that the caller can animate the card
    /// alone; the root stays reachable as its parent.
    /// </summary>
    public static GameObject BuildPanel()
    {
        var root = new GameObject("UI", typeof(RectTransform));
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;

        // Anchored to the top centre with a centred pivot: the middle lies 230 below the screen's
        // top, so a card 280 high starts 90 below it.
        var panel = Node(root.transform, "HelloPanel", new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(Width, Height));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        Picture(panel, "Shadow", SoftShadow(), new Vector2(0f, -14f), new Vector2(Width + 2f * ShadowMargin, Height + 2f * ShadowMargin));
        Picture(panel, "Card", Card(CardTop, CardBottom, Color.white), Vector2.Zero, new Vector2(Width, Height));
        // The star spans -355 to -145 and the label's box -165 to 355, which leaves 45 units to
        // the card's edge on either side.
        Picture(panel, "Star", StarPicture(), new Vector2(-Width * 0.5f + 150f, 6f), new Vector2(210f, 210f));

        var label = Node(panel, "Label", Centre, new Vector2(95f, 0f), new Vector2(520f, 220f)).gameObject.AddComponent<Text>();
        label.text = "Hello!";
        label.font = FontRole.NormalOutlined;
        label.fontSize = 150f;
        label.fontStyle = FontStyle.Bold;
        label.color = Color.white;
        label.outlineColor = Outline;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;

        panel.localScale = Vector3.Zero;
        return panel.gameObject;
    }

    /// <summary>A rounded card with a vertical gradient and a white inner rim, painted at the size it is shown.</summary>
    private static Sprite? Card(Color top, Color bottom, Color rim)
    {
        const int w = (int)Width, h = (int)Height;
        // The rim's radius shrinks by its inset, 110 - 14 = 96, which keeps both corner curves
        // concentric.
        return new SpritePainter(w, h)
            .RoundRect(0f, 0f, w, h, 110f, VectorPaint.Linear(Vector2.Zero, new Vector2(0f, h), top, bottom))
            .RoundRect(14f, 14f, w - 28f, h - 28f, 96f, VectorPaint.Stroke(rim.WithAlpha(rim.a * 0.85f), 8f))
            .ToSprite("Hello card");
    }

    private const float ShadowMargin = 24f;

    /// <summary>The card's shadow, blurred, with a margin so that the blur is not cut at the picture's edge.</summary>
    private static Sprite? SoftShadow()
    {
        // 848 x 328 pixels, the same sum as the node's size in BuildPanel; change one without the
        // other and the shadow is stretched.
        const int w = (int)(Width + 2f * ShadowMargin), h = (int)(Height + 2f * ShadowMargin);
        return new SpritePainter(w, h)
            .RoundRect(ShadowMargin, ShadowMargin, Width, Height, 110f, new VectorPaint(Shadow) { blur = 12f })
            .ToSprite("Hello card shadow");
    }

    /// <summary>
    /// Painted back to front: the gold star is smaller than the white one, so a white border
    /// remains round it.
    /// </summary>
    private static Sprite? StarPicture() => new SpritePainter(256, 256)
        .Star(128, 136, 120, 56, VectorPaint.Fill(Color.white))
        .Star(128, 136, 100, 46, VectorPaint.Linear(new Vector2(0f, 40f), new Vector2(0f, 230f), Color.FromHex("#FFE27A"), Color.FromHex("#FFB938")))
        .Circle(100, 112, 14, VectorPaint.Fill(Color.white.WithAlpha(0.8f)))
        .ToSprite("Hello star");

    private static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.Set(anchor, anchor, Centre, position, size);
        return rt;
    }

    private static void Picture(Transform parent, string name, Sprite? sprite, Vector2 position, Vector2 size)
    {
        var image = Node(parent, name, Centre, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
    }
}
