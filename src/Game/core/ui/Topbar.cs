using Lullabun.Engine;
using Lullabun.Game.Services.Ads;

namespace Lullabun.Game.Core.UI;

/// <summary>A room's top bar: it stands below the ad banner, and moves there when a banner arrives.</summary>
public sealed class Topbar : Behaviour
{
    private Action? anchor;
    private Vector2 designed;
    private bool measured;

    protected override void Start()
    {
        anchor ??= SetAnchors;
        AdsManager.AddBannerLoadListener(anchor);
        SetAnchors();
    }

    protected override void OnDestroy()
    {
        if (anchor is not null && AdsManager.GetInstance() is not null) AdsManager.RemoveBannerLoadListener(anchor);
    }

    /// <summary>Places the bar the banner's height below where the scene put it; asking again does not move it further.</summary>
    public void SetAnchors()
    {
        try
        {
            if (transform is not RectTransform rect)
            {
                LogManager.Log("RectTransform is null in Topbar object: " + name, LogManager.LogType.DEBUG);
                return;
            }
            if (!measured)
            {
                measured = true;
                designed = rect.anchoredPosition;
            }
            rect.anchoredPosition = designed - new Vector2(0f, AdsManager.GetInstance() is null ? 0 : AdsManager.GetBannerHeight());
        }
        catch (Exception e)
        {
            LogManager.Log("Exception in SetAnchors: " + e.Message, LogManager.LogType.ERROR);
        }
    }
}
