/*
 * Filters a signal one sample at a time: Set turns a shape, cutoff and q into coefficients, and
 * Next applies them to the last two inputs and outputs.
 */
namespace Lullabun.Engine;

/// <summary>A second-order resonant filter (the usual cookbook shapes) with its running state.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>
    /// Leaves the running history untouched, so the cutoff can move mid-sound; until the first call
    /// the coefficients are zero and Next returns 0.
    /// </summary>
    public void Set(string type, float cutoff, float q, int rate)
    {
        // Stays below half the rate, at most 21600 Hz at 48000, keeping alpha positive.
        var f = Math.Clamp(cutoff, 10f, rate * 0.45f);
        var w = 2f * MathF.PI * f / rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(0.1f, q));
        float n0, n1, n2;
        switch (type)
        {
            case "highpass":
                n0 = (1f + cos) / 2f; n1 = -(1f + cos); n2 = n0;
                break;
            case "bandpass":
                n0 = alpha; n1 = 0f; n2 = -alpha;
                break;
            default:
                n0 = (1f - cos) / 2f; n1 = 1f - cos; n2 = n0;
                break;
        }
        var d0 = 1f + alpha;
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0;
        a1 = -2f * cos / d0; a2 = (1f - alpha) / d0;
    }

    public float Next(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
