/*
 * Runs an endless coroutine from Start: a first pause, then pop in, hold, tuck away and hide, each
 * step waiting for the one before. PopIn and TuckAway only build sequences, and Cycle waits for
 * their completion. Both need children named Star and Label or a CanvasGroup on this object, as
 * used in each. They share PopId, so other code can address either by that id.
 */
using System.Collections;
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>Pops the greeting panel in on a sequence (card, then star and label), keeps it up a while and tucks it away.</summary>
internal sealed class SamplePanelPopper : Behaviour
{
    public const string PopId = "sample.panel";

    private readonly WaitForSeconds firstPause = new(0.8f);
    private readonly WaitForSeconds shown = new(3f);
    private readonly WaitForSeconds hidden = new(1.5f);

    public int pops { get; private set; }

    protected override void Start() => StartCoroutine(Cycle());

    private IEnumerator Cycle()
    {
        yield return firstPause;
        while (true)
        {
            yield return PopIn().WaitForCompletion();
            yield return shown;
            yield return TuckAway().WaitForCompletion();
            yield return hidden;
        }
    }

    private Sequence PopIn()
    {
        var card = transform;
        var star = card.Find("Star")!;
        var label = card.Find("Label")!;
        // TuckAway shrinks only the card, so star and label are still full size from the last
        // round and must be reset here.
        star.localScale = Vector3.Zero;
        label.localScale = Vector3.Zero;
        star.localEulerAngles = Vector3.Zero;
        // The star's turn ends last, at 0.25 + 0.6 = 0.85 seconds, and the callback appended after
        // it counts the pop then.
        return Tween.Sequence().SetId(PopId)
            .Append(card.TweenScale(1f, 0.35f).SetEase(Ease.OutBack))
            .Join(GetComponent<CanvasGroup>()!.TweenFade(1f, 0.2f))
            .Insert(0.2f, star.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
            .Insert(0.25f, star.TweenLocalRotation(new Vector3(0f, 0f, 360f), 0.6f, RotateMode.FastBeyond360).SetEase(Ease.OutCubic))
            .Insert(0.3f, label.TweenScale(1f, 0.25f).SetEase(Ease.OutBack))
            .AppendCallback(() => pops++);
    }

    private Sequence TuckAway() => Tween.Sequence().SetId(PopId)
        .Append(transform.TweenScale(0f, 0.25f).SetEase(Ease.InBack))
        .Join(GetComponent<CanvasGroup>()!.TweenFade(0f, 0.25f));
}
