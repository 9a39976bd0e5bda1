using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Services.Ads.Local;

/// <summary>The banner strip across the top of the screen, below any notch, as tall as the ad service says the banner is
/// (in the interface's units, so the top bar moved down by that height stands just below it): a ribbon of bobbing
/// pictures that hop and chime when tapped.</summary>
public sealed class LocalBanner : Behaviour
{
    private const float HopSeconds = 0.6f;

    public LocalAdsService? service;
    public RectTransform? strip;
    public RectTransform[] icons = [];

    private float laidOutWidth = -1f;
    private int laidOutHeight;
    private int shownIcons;
    private float iconHeight;
    private float hop = HopSeconds;
    private float clock;

    /// <summary>The strip's height for the current screen.</summary>
    public static int Height => AdsManager.BannerHeightFor(Screen.height);

    public void Tapped()
    {
        hop = 0f;
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        service?.BannerClicked();
    }

    protected override void Update()
    {
        if (strip is not null && (strip.rect.width != laidOutWidth || Height != laidOutHeight)) Layout(strip);
        if (service is not null && service.paused) return;
        var dt = Time.unscaledDeltaTime;
        clock += dt;
        if (hop < HopSeconds) hop += dt;
        for (var i = 0; i < shownIcons; i++)
        {
            var y = MathF.Sin(clock * 2.4f + i * 0.8f) * iconHeight * 0.05f;
            var t = (hop - i * 0.04f) / (HopSeconds * 0.6f);
            if (t > 0f && t < 1f) y += MathF.Sin(t * Mathf.PI) * iconHeight * 0.22f;
            var p = icons[i].anchoredPosition;
            icons[i].anchoredPosition = new Vector2(p.X, y);
        }
    }

    private void Layout(RectTransform strip)
    {
        var h = Height;
        laidOutHeight = h;
        strip.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, h));
        laidOutWidth = strip.rect.width;
        iconHeight = h * 0.74f;
        var spacing = h * 1.35f;
        shownIcons = Math.Clamp((int)(laidOutWidth / spacing), 1, icons.Length);
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            var shown = i < shownIcons;
            icon.gameObject.SetActive(shown);
            if (!shown) continue;
            var x = (i - (shownIcons - 1) * 0.5f) * spacing;
            icon.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(iconHeight, iconHeight));
        }
    }
}
