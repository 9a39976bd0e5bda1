using Lullabun.Engine;

namespace Lullabun.Game.Rewards;

/// <summary>The shop's motion: the card pops up over a dimming room, and on closing a copy of it shrinks away.</summary>
public sealed class ShopMotion : Behaviour
{
    private const float OpenSeconds = 0.35f;
    private const float CloseSeconds = 0.25f;

    public Transform? card;
    public Image? dim;
    public float dimAlpha = 0.55f;
    public Transform? closingCard;

    private Action? settleValue;
    private Action? hideValue;

    public void Open()
    {
        closingCard?.gameObject.SetActive(false);
        if (card != null)
        {
            card.KillTweens();
            card.localScale = new Vector3(0.6f);
            // A tween stopped half way (another panel opening) still leaves the card whole.
            card.TweenScale(1f, OpenSeconds).SetEase(Ease.OutBack).OnKill(settleValue ??= Settle);
        }
        if (dim != null)
        {
            dim.color = dim.color.WithAlpha(0f);
            dim.TweenFade(dimAlpha, OpenSeconds * 0.7f);
        }
    }

    public void Close()
    {
        if (closingCard == null) return;
        closingCard.KillTweens();
        closingCard.gameObject.SetActive(true);
        closingCard.localScale = Vector3.One;
        var group = closingCard.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.alpha = 1f;
            group.TweenFade(0f, CloseSeconds);
        }
        closingCard.TweenScale(0.5f, CloseSeconds).SetEase(Ease.InBack).OnKill(hideValue ??= Hide);
    }

    private void Settle()
    {
        if (card != null) card.localScale = Vector3.One;
        if (dim != null) dim.color = dim.color.WithAlpha(dimAlpha);
    }

    private void Hide() => closingCard?.gameObject.SetActive(false);
}
