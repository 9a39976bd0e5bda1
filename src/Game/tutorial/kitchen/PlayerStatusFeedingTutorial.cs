using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>The small hunger bar of the first feeding: it fills once, over a second, as she starts eating.</summary>
public sealed class PlayerStatusFeedingTutorial : Behaviour
{
    public const float FillSeconds = 1f;

    public Image? slider;
    public int counter;

    public void Eat()
    {
        if (counter != 0) return;
        counter = 1;
        if (slider is null)
        {
            LogManager.Log("slider is null", LogManager.LogType.ERROR);
            return;
        }
        StartCoroutine(Fill(slider));
    }

    private static IEnumerator Fill(Image bar) => CustomTween.Play(FillSeconds, 0f, 1f, v => bar.fillAmount = v);
}
