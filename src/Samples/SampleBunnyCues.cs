using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>Tells the sample bunny when to wave (every few seconds, or on a click or the space bar) and when to blink.</summary>
internal sealed class SampleBunnyCues : Behaviour
{
    public const float WaveEvery = 4f;

    /// <summary>How far the fur glows at the top of the hello pulse; a full glow would wash the lilac out to white.</summary>
    public const float HelloGlow = 0.4f;

    private Animator? animator;
    private float nextWave = 1.5f;
    private float nextBlink = 1f;

    /// <summary>The fur, which glows softly for a moment when she says hello.</summary>
    public Material? glowing { get; set; }

    /// <summary>How many times the wave clip reached its hello moment.</summary>
    public int hellos { get; private set; }

    protected override void Start() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (animator is null) return;
        var asked = Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0);
        if ((asked || Time.time >= nextWave) && animator.GetCurrentAnimatorStateInfo(0).IsName("Idle") && !animator.IsInTransition(0))
        {
            animator.SetTrigger(AnimationSampleClips.WaveTrigger);
            nextWave = Time.time + WaveEvery;
        }
        if (Time.time >= nextBlink)
        {
            animator.SetTrigger(AnimationSampleClips.BlinkTrigger);
            nextBlink = Time.time + RandomSource.Range(1.8f, 3.4f);
        }
    }

    // Called by the wave clip at the top of the first swing; the game plays its hello sound here.
    private void OnWaveHello()
    {
        hellos++;
        glowing?.TweenFloat(Material.GlowProperty, HelloGlow, 0.4f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo).SetTarget(this);
    }
}
