/*
 * Runs a full-screen page that can be closed only after a countdown. Open resets the state left by
 * an earlier showing, shows the page and runs one Tick; each later Tick advances shownFor, which
 * drives the label, the swap to the close button and the card's motion. CloseTapped starts the
 * closing, and Closed tells the ad service.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Services.Ads.Local;

/// <summary>The full-screen page between scenes: a garden-party picture and a countdown, then a close button.</summary>
public sealed class InterstitialPage : AdPage
{
    /// <summary>Seconds before the close button appears.</summary>
    public const float CloseAfterSeconds = 3f;

    private const float PopSeconds = 0.3f;

    public Button? closeButton;
    public RectTransform? countdown;
    public Text? countdownLabel;
    public RectTransform? card;

    private float shownFor;
    /// <summary>
    /// At 1 the card is at rest; a tap restarts the shake from 0.
    /// </summary>
    private float wiggle = 1f;
    private int shownNumber;

    public bool closable { get; private set; }

    public void Open()
    {
        shownFor = 0f;
        closable = false;
        // Matches no number Tick can compute, so the label is rewritten on every opening.
        shownNumber = -1;
        if (closeButton) closeButton!.gameObject.SetActive(false);
        if (countdown) countdown!.gameObject.SetActive(true);
        Show();
        Tick(0f);
    }

    public void CloseTapped()
    {
        if (!closable || isClosing) return;
        AudioManager.PlaySound(SoundID.UI_BACK, true);
        BeginClose();
    }

    public void CardTapped()
    {
        wiggle = 0f;
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
    }

    protected override void Tick(float dt)
    {
        shownFor += dt;
        // Rounds up: after 0.9 s, 2.1 s remain and 3 shows. The clamp keeps the index within 0 to
        // 9.
        var left = Math.Clamp((int)MathF.Ceiling(CloseAfterSeconds - shownFor), 0, 9);
        if (left != shownNumber && countdownLabel)
        {
            shownNumber = left;
            countdownLabel!.text = Numbers[left];
        }
        if (!closable && shownFor >= CloseAfterSeconds)
        {
            closable = true;
            if (countdown) countdown!.gameObject.SetActive(false);
            if (closeButton) closeButton!.gameObject.SetActive(true);
        }
        if (closable && closeButton)
        {
            var pop = Mathf.Clamp01((shownFor - CloseAfterSeconds) / PopSeconds);
            closeButton!.transform.localScale = new Vector3(Easing.Evaluate(Ease.OutBack, pop));
        }
        if (card)
        {
            if (wiggle < 1f) wiggle += dt * 2f;
            // Two full sine waves over half a second, fading out as wiggle nears 1.
            var shake = wiggle < 1f ? MathF.Sin(wiggle * Mathf.PI * 4f) * (1f - wiggle) * 0.05f : 0f;
            var breathe = MathF.Sin(shownFor * 2f) * 0.012f;
            card!.localScale = new Vector3(1f + breathe + shake, 1f + breathe - shake, 1f);
        }
    }

    protected override void Closed() => service?.InterstitialClosed();
}
