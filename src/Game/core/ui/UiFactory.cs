using Lullabun.Engine;

namespace Lullabun.Game.Core.UI;

/// <summary>Builds the pieces of a screen in scene builders: canvases, rectangles, pictures, labels and buttons, in reference pixels (1080 × 1920).</summary>
public static class UiFactory
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-screen canvas scaled from the 1080 × 1920 reference so the whole layout always fits.</summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent is not null) go.transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        return canvas;
    }

    /// <summary>A rectangle anchored at one point of its parent (centre by default), placed at <paramref name="position"/> with <paramref name="size"/>.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = (RectTransform)go.transform;
        var a = anchor ?? Centre;
        rect.Set(a, a, pivot ?? a, position, size);
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = (RectTransform)go.transform;
        rect.StretchToParent();
        return rect;
    }

    public static Image Picture(RectTransform rect, Sprite? sprite, Color color, bool sliced = false)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        if (sliced) image.type = ImageType.Sliced;
        return image;
    }

    public static Image Picture(Transform parent, string name, Sprite? sprite, Color color, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Picture(Rect(parent, name, position, size, anchor), sprite, color);

    /// <summary>A label; outlined thick white text unless told otherwise.</summary>
    public static Text Label(Transform parent, string name, string text, float size, Vector2 position, Vector2 box,
        Color? color = null, FontRole font = FontRole.NormalOutlined, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var label = Rect(parent, name, position, box, anchor).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.font = font;
        label.color = color ?? Color.white;
        label.alignment = alignment;
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
        // Outlined labels keep their outline when the translator switches them to another script's font.
        if (font == FontRole.NormalOutlined) label.outlineWidth = size * 0.09f;
        return label;
    }

    /// <summary>A big rounded button: its picture is the press target and it squashes when pressed.</summary>
    public static Button Button(Transform parent, string name, Sprite? sprite, Color color, Vector2 position, Vector2 size, Action? onClick = null,
        Vector2? anchor = null)
    {
        var image = Picture(parent, name, sprite, color, position, size, anchor);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }
}
