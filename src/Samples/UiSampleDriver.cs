/*
 * Keeps coins and experience as plain fields and draws them on the three widgets that Show hands
 * over. Visit and Buy change the numbers first and then redraw through Refresh, which skips
 * widgets that are still null.
 */
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>Makes the UI sample answer touches: room buttons earn coins and experience, shop items spend coins.</summary>
internal sealed class UiSampleDriver : Behaviour
{
    private Text? coinText;
    private Image? ring;
    private Image? bar;
    private int coins = 1250;
    private float experience = 0.65f;

    public void Show(Text coinLabel, Image levelRing, Image experienceBar)
    {
        coinText = coinLabel;
        ring = levelRing;
        bar = experienceBar;
        Refresh();
    }

    public void Visit()
    {
        coins += 10;
        // The remainder keeps experience below 1, so a full ring starts over: 0.98 becomes about
        // 0.03.
        experience = (experience + 0.05f) % 1f;
        Refresh();
    }

    public void Buy()
    {
        // Coins stop at zero: with 5 left, the result is 0, not -5.
        coins = Math.Max(0, coins - 10);
        Refresh();
    }

    public void Volume(float value) => PlatformLog.Information($"Sample.UI: music volume {value:0.00}");

    private void Refresh()
    {
        if (coinText is not null) coinText.text = "<sprite=0> " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ring is not null) ring.fillAmount = experience;
        if (bar is not null) bar.fillAmount = experience;
    }
}
