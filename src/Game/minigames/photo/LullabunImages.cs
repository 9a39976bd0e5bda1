using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>A picture of Lullabun the child puts on the photo: it moves, scales and turns like the sticker, and her
/// pose changes with <see cref="Next"/> and <see cref="Prev"/> (round and round).</summary>
public sealed class LullabunImages : Behaviour
{
    public List<Sprite?> images = new();
    public int currentImage;
    public Image? image;
    public Vector2 bounds = new(400f, 400f);

    public bool shown => gameObject.activeSelf;

    protected override void Start()
    {
        Restart();
        Show();
    }

    public void Restart()
    {
        var t = (RectTransform)transform;
        t.anchoredPosition = Vector2.Zero;
        t.localEulerAngles = Vector3.Zero;
        t.localScale = new Vector3(0.5f, 0.5f, 1f);
    }

    public void Next() => Step(+1);

    public void Prev() => Step(-1);

    private void Step(int step)
    {
        if (images.Count == 0) return;
        currentImage = ((currentImage + step) % images.Count + images.Count) % images.Count;
        Show();
        transform.localScale *= 1.12f;
        transform.TweenScale(Math.Clamp(transform.localScale.X / 1.12f, 0.1f, 1f), 0.25f).SetEase(Ease.OutBack);
    }

    private void Show()
    {
        if (image is not null && (uint)currentImage < (uint)images.Count) image.sprite = images[currentImage];
    }

    /// <summary>Moves her by <paramref name="delta"/>, kept within ±bounds.</summary>
    public void Position(Vector2 delta)
    {
        var t = (RectTransform)transform;
        var p = t.anchoredPosition + delta;
        t.anchoredPosition = new Vector2(Math.Clamp(p.X, -bounds.X, bounds.X), Math.Clamp(p.Y, -bounds.Y, bounds.Y));
    }

    public void Scale(float delta)
    {
        var s = Math.Clamp(transform.localScale.X + delta, 0.1f, 1f);
        transform.localScale = new Vector3(s, s, 1f);
    }

    public void Rotate(float radians)
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(0f, 0f, e.Z + radians * (180f / MathF.PI));
    }

    /// <summary>True when a point of the photo (its units, from its middle) is on her picture.</summary>
    public bool Contains(Vector2 local)
    {
        var t = (RectTransform)transform;
        var half = t.sizeDelta * 0.5f * Math.Max(0.1f, t.localScale.X);
        var d = local - t.anchoredPosition;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    /// <summary>The poses button: the first press puts her on the photo, later ones change her pose.</summary>
    public void Press()
    {
        if (!shown)
        {
            gameObject.SetActive(true);
            Restart();
            Show();
            return;
        }
        Next();
    }

    public void Hide() => gameObject.SetActive(false);
}
