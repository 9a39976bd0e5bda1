using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>The bedroom tutorial's small sleep bar: each call fills a fifth of it (with a snore on every other step)
/// and five fill it; then it is complete.</summary>
public sealed class BedroomInBedPlayerStatus : Behaviour
{
    public const int Steps = 5;
    public const float FillSeconds = 0.2f;

    /// <summary>The image whose fill shows the progress.</summary>
    public Image? slider;

    public int counter;
    public bool completed;

    public void Sleep()
    {
        if (counter == Steps) return;
        if (counter % 2 == 0)
        {
            var audio = AudioManager.GetInstance();
            if (audio is null || !audio.IsPlayingSound(SoundID.SLEEPING_SOUND)) AudioManager.PlaySound(SoundID.SLEEPING_SOUND, false);
        }
        counter = Math.Min(counter + 1, Steps);
        StartCoroutine(Fill(counter));
    }

    private IEnumerator Fill(int reached)
    {
        yield return CustomTween.Play(FillSeconds, (reached - 1) / (float)Steps, reached / (float)Steps, SetFill);
        if (counter == Steps) completed = true;
    }

    private void SetFill(float value)
    {
        if (slider is not null) slider.fillAmount = value;
    }

    public bool IsCompleted() => completed;
}
