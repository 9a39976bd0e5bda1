using Lullabun.Engine;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rewards;

/// <summary>
/// Shows a particle system on a panel's canvas. The system simulates far off stage, out of every camera's reach, and each
/// frame its live particles are copied onto a fixed pool of pictures here, so confetti flies over the panel's backdrop
/// and under its title and amount (the canvas draws over every camera).
/// </summary>
public sealed class UiParticles : Behaviour
{
    /// <summary>Reference pixels per world unit of the stage.</summary>
    public const float UnitPixels = 100f;

    public ParticleSystem? system;

    /// <summary>Where the system stands on the panel, as a share of its half-width and half-height from the centre (−1 to 1).</summary>
    public Vector2 placement;

    private Image[] pool = [];
    private Vector3 stageOrigin;
    private Vector2 lastSize = new(float.NaN, float.NaN);
    private int shown;

    /// <summary>Makes the pool: one picture for every particle the system can hold.</summary>
    public void Bind(ParticleSystem particles, Vector3 origin, Vector2 where)
    {
        system = particles;
        stageOrigin = origin;
        placement = where;
        pool = new Image[particles.main.maxParticles];
        for (var i = 0; i < pool.Length; i++)
        {
            var image = UiFactory.Picture(transform, "Bit", particles.sprite, Color.white, Vector2.Zero, new Vector2(40, 40));
            image.raycastTarget = false;
            image.enabled = false;
            pool[i] = image;
        }
    }

    // Placed before the panel plays its systems, so the first particles already leave from the edges.
    protected override void OnEnable() => Place();

    /// <summary>Keeps the system at its share of the panel, so taller and wider screens keep the cannons at the edges.</summary>
    private void Place()
    {
        if (system == null || transform is not RectTransform layer) return;
        var size = layer.rect.size;
        if (size == lastSize) return;
        lastSize = size;
        var half = size * (0.5f / UnitPixels);
        system.transform.position = stageOrigin + new Vector3(placement.X * half.X, placement.Y * half.Y, 0f);
    }

    protected override void LateUpdate()
    {
        if (system == null) return;
        Place();
        var live = system.liveParticles;
        var count = Math.Min(live.Length, pool.Length);
        for (var i = 0; i < count; i++)
        {
            var p = live[i];
            var image = pool[i];
            var rect = image.rectTransform;
            var at = (p.position - stageOrigin) * UnitPixels;
            rect.anchoredPosition = new Vector2(at.X, at.Y);
            var side = p.size * UnitPixels;
            rect.sizeDelta = new Vector2(side, side);
            rect.localEulerAngles = new Vector3(0f, 0f, p.rotation * (180f / MathF.PI));
            image.color = p.color;
            if (!image.enabled) image.enabled = true;
        }
        for (var i = count; i < shown; i++) pool[i].enabled = false;
        shown = count;
    }
}
