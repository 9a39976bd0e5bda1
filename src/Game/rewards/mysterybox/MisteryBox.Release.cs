using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rewards.MysteryBox;

public sealed partial class MisteryBox
{
    public const float ConfettiSeconds = 7f;

    /// <summary>How many objects a kind lets out and how long each step takes, out of <paramref name="seconds"/>.</summary>
    public static (int count, float interval) Steps(ThingCanThrow kind, float seconds) => kind switch
    {
        ThingCanThrow.BALLOONS => (30, 0.6f * seconds / 30f),
        ThingCanThrow.SOAP_BUBBLE => (60, 0.5f * seconds / 60f),
        ThingCanThrow.BUTTERFLIES => (1, seconds + 2f),
        ThingCanThrow.CONFETTI => (30, seconds / 30f),
        ThingCanThrow.STAR => (30, 0.7f * seconds / 30f),
        _ => (0, 0f),
    };

    private IEnumerator Release(ThingCanThrow kind, float seconds)
    {
        var (count, interval) = Steps(kind, seconds);
        if (kind == ThingCanThrow.BUTTERFLIES) butterflies?.SetActive(true);
        if (kind == ThingCanThrow.CONFETTI) BurstConfetti();
        var start = Time.timeAsDouble;
        for (var i = 0; i < count; i++)
        {
            // Each step ends at its own mark from the start, so frames never add up to a late release; counted here
            // rather than by a fresh interpolation per object, so that a release makes no garbage.
            var end = start + (i + 1) * (double)interval;
            while (Time.timeAsDouble < end - 1e-6) yield return null;
            ReleaseOne(kind);
        }
        if (kind == ThingCanThrow.BUTTERFLIES) butterflies?.SetActive(false);
        if (kind == ThingCanThrow.STAR) StarCatchReport.Start();
        release = null;
    }

    private void BurstConfetti()
    {
        if (confetti is null) return;
        if (confetti.isEmitting) confetti.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        confetti.Play(true);
        AudioManager.PlaySound(SoundID.BOX_CONFETTI, false);
        if (confettiStop is not null) StopCoroutine(confettiStop);
        confettiStop = StartCoroutine(StopConfettiLater());
    }

    private IEnumerator StopConfettiLater()
    {
        var end = Time.timeAsDouble + ConfettiSeconds;
        while (Time.timeAsDouble < end) yield return null;
        // What is already out finishes its flight.
        confetti?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        confettiStop = null;
    }

    /// <summary>Lets the first waiting object of <paramref name="kind"/> out somewhere in the release area; an empty pool lets nothing out.</summary>
    private void ReleaseOne(ThingCanThrow kind)
    {
        if (!pool.TryGetValue(kind, out var waiting) || waiting.Count == 0) return;
        var thing = waiting[0];
        waiting.RemoveAt(0);
        var low = leftDownCorner?.position ?? transform.position;
        var high = rightUpCorner?.position ?? transform.position;
        thing.transform.position = new Vector3(RandomSource.Range(low.X, high.X), low.Y, RandomSource.Range(low.Z, high.Z));
        thing.ResetForFlight();
        thing.SetVelocity(new Vector3(0f, 10f, RandomSource.Range(-15, 1)));
        thing.SetTarget(cam != null ? cam.transform : null);
        switch (thing)
        {
            case Balloon balloon:
                balloon.SetOriginalScaleValue(1.3f);
                balloon.transform.localScale = new Vector3(1.3f);
                break;
            case SoapBubble bubble:
                var size = RandomSource.Range(1f, 2f);
                bubble.transform.localScale = new Vector3(size);
                break;
            default:
                thing.transform.localScale = new Vector3(1.3f);
                break;
        }
        // Only the front of a balloon faces the child: turned before its first frame.
        if (thing.target is not null) thing.transform.LookAt(thing.target.position);
        thing.gameObject.SetActive(true);
        activeObjects[kind].Add(thing);
    }
}
