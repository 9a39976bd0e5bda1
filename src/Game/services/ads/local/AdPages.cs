/*
 * Assembles the objects of the ad screens in code and returns them inactive, leaving it to the
 * caller to show them. The two full-screen builders share a path: Page makes the canvas and its
 * three layers, the builder adds its page component, Wire connects that to the service and the
 * layers, and then the builder adds its own pictures and buttons and stores in the page's fields
 * the parts it will need later. Sibling order matters throughout, as later children are drawn over
 * earlier ones and get touches first.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Services.Ads.Local;

/// <summary>Builds the local ad component's screens on its own object: the banner strip and the two full-screen pages,
/// drawn above everything else in the game.</summary>
public static class AdPages
{
    /// <summary>
    /// Must stay below PageSortingOrder, so that an open full-screen page covers the banner.
    /// </summary>
    public const int BannerSortingOrder = 1500;
    public const int PageSortingOrder = 2000;

    /// <summary>
    /// Makes a top strip whose whole ribbon is one button, with the icons as plain decoration on
    /// it.
    /// </summary>
    public static LocalBanner BuildBanner(LocalAdsService service)
    {
        var go = UiFactory.Canvas("Ad banner", BannerSortingOrder, service.transform).gameObject;
        var banner = go.AddComponent<LocalBanner>();
        banner.service = service;
        var safe = UiFactory.Fill(go.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        // Hung from the middle of the safe area's top edge, clear of notches. Only the height is
        // set here; the width is left at 0.
        var strip = UiFactory.Rect(safe, "Strip", Vector2.Zero, new Vector2(0, LocalBanner.Height), new Vector2(0.5f, 1f));
        var ribbon = UiFactory.Picture(strip, AdArt.BannerRibbon(), Color.white);
        var press = strip.gameObject.AddComponent<Button>();
        press.targetGraphic = ribbon;
        // A scale of 1 keeps the strip from shrinking under a finger.
        press.pressedScale = 1f;
        press.onClick.AddListener(banner.Tapped);
        Sprite?[] pictures = [AdArt.BunnyMedallion(), BootArt.Heart(), AdArt.Balloon(), BootArt.Carrot(), BootArt.Star()];
        // Nine icons share five pictures by the remainder of their index, so icon 5 is the
        // medallion again and icon 7 a balloon. They are created on the same spot, the strip's
        // centre.
        var icons = new RectTransform[9];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = UiFactory.Picture(strip, "Icon " + i, pictures[i % pictures.Length], Color.white, Vector2.Zero, new Vector2(60, 60));
            // Lets a touch on an icon through to the strip's button.
            icon.raycastTarget = false;
            icons[i] = icon.rectTransform;
        }
        banner.strip = strip;
        banner.icons = icons;
        go.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Builds the page around a large card, with a countdown and a close button in the top right
    /// corner.
    /// </summary>
    public static InterstitialPage BuildInterstitial(LocalAdsService service)
    {
        var (go, content, safe) = Page(service, "Ad interstitial", BootArt.GateBackground(), BootArt.GateBackgroundAspect);
        var page = go.AddComponent<InterstitialPage>();
        // AdPage skips a missing group or content without complaint, so without this call the page
        // would neither fade nor pop, and it would not notice a pause.
        Wire(page, service, go, content);
        // A touch anywhere on the page is answered: the picture wiggles.
        go.transform.Find("Backdrop")!.GetComponent<Button>()!.onClick.AddListener(page.CardTapped);
        // The card lies above the backdrop and catches the touches that land on it, so it needs
        // the same handler. Its 900 by 1200 keeps the 3 to 4 proportions of the picture.
        var card = UiFactory.Button(content, "Card", AdArt.GardenPartyCard(), Color.white, new Vector2(0, -40), new Vector2(900, 1200), page.CardTapped);
        card.pressedScale = 1f;
        page.card = (RectTransform)card.transform;
        // Placed at the same point as the close button. Both hang on the safe-area layer, so they
        // fade with the page but do not scale with the popping content.
        var countdown = UiFactory.Picture(safe, "Countdown", Shapes.Disc(), Palette.Lemon, new Vector2(-120, -120), new Vector2(150, 150), new Vector2(1f, 1f));
        countdown.raycastTarget = false;
        page.countdown = countdown.rectTransform;
        page.countdownLabel = UiFactory.Label(countdown.transform, "Seconds", "3", 90, Vector2.Zero, new Vector2(150, 150));
        page.countdownLabel.outlineColor = Palette.DeepLilac;
        page.closeButton = UiFactory.Button(safe, "Close", AdArt.CloseButton(), Color.white, new Vector2(-120, -120), new Vector2(170, 170),
            page.CloseTapped, new Vector2(1f, 1f));
        go.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds a scene on the content layer, with Lullabun, her shadow, floaters and a star, and
    /// puts the progress bar and buttons on the safe-area layer.
    /// </summary>
    public static RewardedVideoPage BuildRewardedVideo(LocalAdsService service)
    {
        // The aspect is the pixel size of the VideoSky picture, 540 by 960; keep the two in step
        // or the sky is stretched.
        var (go, content, safe) = Page(service, "Ad rewarded video", AdArt.VideoSky(), 540f / 960f);
        var page = go.AddComponent<RewardedVideoPage>();
        Wire(page, service, go, content);
        // A touch anywhere on the video makes her jump.
        go.transform.Find("Backdrop")!.GetComponent<Button>()!.onClick.AddListener(page.BunnyTapped);
        Sprite?[] pictures = [BootArt.Heart(), BootArt.Star(), AdArt.Balloon(), BootArt.Carrot(), BootArt.Heart(), BootArt.Star()];
        var floaters = new RectTransform[pictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            // Spreads the floaters evenly about the centre, 170 apart: six of them run from -425
            // to 425.
            var x = (i - (pictures.Length - 1) * 0.5f) * 170f;
            var floater = UiFactory.Picture(content, "Floater " + i, pictures[i], Color.white.WithAlpha(0.85f), new Vector2(x, -700), new Vector2(120, 120));
            floater.raycastTarget = false;
            floaters[i] = floater.rectTransform;
        }
        page.floaters = floaters;
        // Added before Lullabun so that it lies under her feet.
        var shadow = UiFactory.Picture(content, "Shadow", Shapes.Disc(), Palette.Shadow.WithAlpha(0.3f), new Vector2(0, -520), new Vector2(460, 90));
        shadow.raycastTarget = false;
        page.bunnyShadow = shadow.rectTransform;
        // With the pivot at the bottom centre the position is that of her feet, so a change of
        // scale grows from the ground. 630 by 810 is nine tenths of the 700 by 900 picture.
        var bunnyRect = UiFactory.Rect(content, "Lullabun", new Vector2(0, -540), new Vector2(630, 810), pivot: new Vector2(0.5f, 0f));
        var bunny = bunnyRect.gameObject.AddComponent<Button>();
        bunny.targetGraphic = UiFactory.Picture(bunnyRect, AdArt.BunnyStanding(), Color.white);
        bunny.pressedScale = 1f;
        bunny.onClick.AddListener(page.BunnyTapped);
        page.bunny = bunnyRect;
        // Spans y 310 to 730, just clear of Lullabun, whose picture ends at 270.
        var star = UiFactory.Picture(content, "Cheer star", BootArt.Star(), Color.white, new Vector2(0, 520), new Vector2(420, 420));
        star.raycastTarget = false;
        page.cheerStar = star.rectTransform;

        UiFactory.Picture(safe, "Play sign", AdArt.PlaySign(), Color.white, new Vector2(-430, 150), new Vector2(140, 140), new Vector2(0.5f, 0f))
            .raycastTarget = false;
        // The bar runs from x -330 to 450, which leaves 30 between it and the play sign, whose
        // right edge is at -360.
        var track = UiFactory.Picture(safe, "Bar", Shapes.Pill(), Color.white.WithAlpha(0.75f), new Vector2(60, 150), new Vector2(780, 96), new Vector2(0.5f, 0f));
        // Sliced keeps the pill's round ends in shape when it is stretched to this width.
        track.type = ImageType.Sliced;
        track.raycastTarget = false;
        var fill = UiFactory.Picture(track.transform, "Fill", Shapes.Pill(), Palette.Mint, Vector2.Zero, new Vector2(756, 72));
        // A filled image shows a share of itself, so progress can be drawn without resizing the
        // pill. It is 24 smaller than the track both ways, which leaves a border of 12.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        page.barFill = fill;
        // Made after the fill, so the number stays readable on top of it.
        page.secondsLabel = UiFactory.Label(track.transform, "Seconds", "6", 64, Vector2.Zero, new Vector2(200, 90));
        page.secondsLabel.outlineColor = Palette.DeepLilac;
        UiFactory.Button(safe, "Close", AdArt.CloseButton(), Color.white, new Vector2(-110, -110), new Vector2(150, 150), page.CloseTapped, new Vector2(1f, 1f));
        go.SetActive(false);
        return page;
    }

    /// <summary>A full-screen page: a backdrop that takes every touch, a popping content layer and a safe-area layer for its buttons.</summary>
    private static (GameObject go, RectTransform content, RectTransform safe) Page(LocalAdsService service, string name, Sprite? backdrop, float aspect)
    {
        var canvas = UiFactory.Canvas(name, PageSortingOrder, service.transform);
        var go = canvas.gameObject;
        // Has to be on the root before Wire runs, since Wire looks it up there for the fade.
        go.AddComponent<CanvasGroup>();
        // The picture covers the whole screen at its own proportions, so it alone takes every touch.
        var art = UiFactory.Fill(go.transform, "Backdrop");
        var fitter = art.gameObject.AddComponent<AspectRatioFitter>();
        fitter.aspectRatio = aspect;
        // Grows the picture until it covers the screen and lets the excess hang over. An aspect of
        // 0.5625 on a 1080 by 2400 screen gives 1350 by 2400, so 135 is lost on each side.
        fitter.aspectMode = AspectRatioMode.EnvelopeParent;
        // The builders find this button by the object name "Backdrop" to add their listeners, so a
        // rename must be made there too.
        var touch = art.gameObject.AddComponent<Button>();
        touch.targetGraphic = UiFactory.Picture(art, backdrop, Color.white);
        touch.pressedScale = 1f;
        // Keeps the whole background from changing colour on a touch.
        touch.pressedTint = Color.white;
        // Content and safe area come after the backdrop, so their buttons get a touch before it
        // does.
        var content = UiFactory.Fill(go.transform, "Content");
        var safe = UiFactory.Fill(go.transform, "Safe area");
        safe.gameObject.AddComponent<SafeAreaSetter>();
        return (go, content, safe);
    }

    /// <summary>
    /// Fills the fields that AdPage's fade, pop and pause check read; it needs the CanvasGroup that
    /// Page put on the same object.
    /// </summary>
    private static void Wire(AdPage page, LocalAdsService service, GameObject go, RectTransform content)
    {
        page.service = service;
        page.group = go.GetComponent<CanvasGroup>();
        page.content = content;
    }
}
