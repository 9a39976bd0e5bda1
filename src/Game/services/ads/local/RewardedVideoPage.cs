using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Services.Ads.Local;

/// <summary>The rewarded video: Lullabun bounces across a sunny page among floating hearts and stars while a bar counts
/// down. Only a video that runs to its end reports the reward; the close button leaves at any time, with nothing.</summary>
public sealed class RewardedVideoPage : AdPage
{
    public const float VideoSeconds = 6f;

    /// <summary>How long she cheers after the reward before the page goes by itself.</summary>
    public const float CheerSeconds = 1.2f;

    private const float BouncePeriod = 0.8f;
    private const float BounceHeight = 150f;

    public Image? barFill;
    public Text? secondsLabel;
    public RectTransform? bunny;
    public RectTransform? bunnyShadow;
    public RectTransform? cheerStar;
    public RectTransform[] floaters = [];

    private Vector2 bunnyGround;
    private Vector2[] floaterStarts = [];
    private float clock;
    private float cheer;
    private float boost = 1f;
    private int shownNumber;

    /// <summary>Seconds of the video played so far.</summary>
    public float elapsed { get; private set; }

    /// <summary>Whether this showing reached its end and reported the reward.</summary>
    public bool rewarded { get; private set; }

    private bool placed;

    public void Play()
    {
        if (!placed)
        {
            // Where the page was built to stand: she bounces up from there and the floaters rise from their starts.
            placed = true;
            if (bunny) bunnyGround = bunny!.anchoredPosition;
            floaterStarts = new Vector2[floaters.Length];
            for (var i = 0; i < floaters.Length; i++) floaterStarts[i] = floaters[i].anchoredPosition;
        }
        elapsed = 0f;
        clock = 0f;
        cheer = 0f;
        rewarded = false;
        shownNumber = -1;
        if (cheerStar) cheerStar!.gameObject.SetActive(false);
        Show();
        Tick(0f);
    }

    public void CloseTapped()
    {
        if (isClosing) return;
        AudioManager.PlaySound(SoundID.UI_BACK, true);
        if (!rewarded) service?.VideoLeftEarly(elapsed);
        BeginClose();
    }

    /// <summary>A touch on Lullabun makes her jump higher.</summary>
    public void BunnyTapped()
    {
        boost = 0f;
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
    }

    protected override void Tick(float dt)
    {
        clock += dt;
        if (!rewarded)
        {
            elapsed = MathF.Min(elapsed + dt, VideoSeconds);
            if (elapsed >= VideoSeconds) Reward();
        }
        else
        {
            cheer += dt;
            if (cheer >= CheerSeconds) BeginClose();
        }
        var left = VideoSeconds - elapsed;
        if (barFill) barFill!.fillAmount = left / VideoSeconds;
        var number = Math.Clamp((int)MathF.Ceiling(left), 0, 9);
        if (number != shownNumber && secondsLabel)
        {
            shownNumber = number;
            secondsLabel!.text = Numbers[number];
        }
        Bounce(dt);
        Float();
        if (rewarded && cheerStar)
        {
            var pop = Easing.Evaluate(Ease.OutBack, Mathf.Clamp01(cheer / 0.35f));
            cheerStar!.localScale = new Vector3(pop);
        }
    }

    private void Reward()
    {
        rewarded = true;
        if (cheerStar) cheerStar!.gameObject.SetActive(true);
        AudioManager.PlaySound(SoundID.UI_REWARD_PANEL_STARS, true);
        service?.VideoRewarded();
    }

    private void Bounce(float dt)
    {
        if (!bunny) return;
        if (boost < 1f) boost += dt / BouncePeriod;
        var phase = clock / BouncePeriod % 1f;
        var lift = MathF.Sin(phase * Mathf.PI);
        var height = BounceHeight * lift * (rewarded ? 1.6f : 1f) * (boost < 1f ? 1.8f : 1f);
        // Squashed a little where she lands, stretched in the air.
        var squash = 1f - 0.1f * (1f - lift) * (1f - lift) * (1f - lift);
        bunny!.anchoredPosition = new Vector2(bunnyGround.X, bunnyGround.Y + height);
        bunny.localScale = new Vector3(2f - squash, squash, 1f);
        if (bunnyShadow) bunnyShadow!.localScale = new Vector3(1f - 0.35f * lift, 1f - 0.35f * lift, 1f);
    }

    private void Float()
    {
        for (var i = 0; i < floaters.Length; i++)
        {
            var start = floaterStarts[i];
            var rise = (clock * (70f + 12f * i) + i * 190f) % 900f;
            floaters[i].anchoredPosition = new Vector2(start.X + MathF.Sin(clock * 1.3f + i) * 40f, start.Y + rise);
        }
    }

    protected override void Closed() => service?.VideoClosed();
}
