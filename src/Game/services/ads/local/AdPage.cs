using Lullabun.Engine;

namespace Lullabun.Game.Services.Ads.Local;

/// <summary>A full-screen ad page: it fades and pops in, takes every touch while it is up, and fades out when closed.
/// Nothing on it moves or counts down while the app is paused.</summary>
public abstract class AdPage : Behaviour
{
    protected const float FadeSeconds = 0.25f;

    /// <summary>The numbers a countdown shows, made once.</summary>
    protected static readonly string[] Numbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public LocalAdsService? service;
    public CanvasGroup? group;
    public RectTransform? content;

    private float fade;
    private bool closing;

    public bool isOpen { get; private set; }

    public bool isClosing => closing;

    protected bool paused => service is not null && service.paused;

    protected void Show()
    {
        gameObject.SetActive(true);
        isOpen = true;
        closing = false;
        fade = 0f;
        Apply(0f);
    }

    protected void BeginClose()
    {
        if (!isOpen || closing) return;
        closing = true;
        fade = 0f;
    }

    protected override void Update()
    {
        if (!isOpen || paused) return;
        var dt = Time.unscaledDeltaTime;
        fade += dt;
        var t = Mathf.Clamp01(fade / FadeSeconds);
        if (closing)
        {
            Apply(1f - t);
            if (t < 1f) return;
            isOpen = false;
            closing = false;
            gameObject.SetActive(false);
            Closed();
            return;
        }
        Apply(t);
        Tick(dt);
    }

    private void Apply(float shown)
    {
        if (group) group!.alpha = shown;
        if (content) content!.localScale = new Vector3(0.85f + 0.15f * Easing.Evaluate(Ease.OutBack, shown));
    }

    /// <summary>One frame of the open page.</summary>
    protected abstract void Tick(float dt);

    /// <summary>The page has gone.</summary>
    protected abstract void Closed();
}
