using System.Globalization;
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// The garden's wall clock and the texts it stores. A date is written as a universal round-trip stamp
/// ("2026-12-24T01:02:03.0000000Z") so that it reads back the same whatever culture the machine later runs in; numbers
/// are written in the invariant culture. Older or foreign texts are still tried in the current and the invariant culture.
/// </summary>
public static class GardenClock
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The stamp of this moment.</summary>
    public static string Stamp() => DeviceInfo.UtcNow.ToString("o", Invariant);

    /// <summary>Reads a stored date as universal time; false for empty or unreadable text.</summary>
    public static bool TryRead(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var trimmed = text.Trim();
        if (DateTime.TryParseExact(trimmed, "o", Invariant, DateTimeStyles.RoundtripKind, out var parsed) ||
            DateTime.TryParse(trimmed, CultureInfo.CurrentCulture, DateTimeStyles.None, out parsed) ||
            DateTime.TryParse(trimmed, Invariant, DateTimeStyles.None, out parsed))
        {
            // A text without a zone was the device's local time.
            utc = parsed.Kind == DateTimeKind.Utc ? parsed : DateTime.SpecifyKind(parsed, DateTimeKind.Local).ToUniversalTime();
            return true;
        }
        return false;
    }

    /// <summary>
    /// Seconds the game was away since <paramref name="stored"/>: never negative. A date that cannot be read gives no
    /// offline time; a date in the future (the clock was set back) gives none either, so a plant never grows backwards.
    /// </summary>
    public static double OfflineSeconds(string? stored, string plot)
    {
        if (!TryRead(stored, out var then))
        {
            if (!string.IsNullOrWhiteSpace(stored))
                LogManager.Log(plot + ": the stored time '" + stored + "' cannot be read; no time passed while away", LogManager.LogType.WARNING);
            return 0;
        }
        var seconds = (DeviceInfo.UtcNow - then).TotalSeconds;
        if (seconds >= 0) return seconds;
        LogManager.Log(plot + ": the clock reads before the last save; no time passed while away", LogManager.LogType.WARNING);
        return 0;
    }

    /// <summary>A stored number of seconds; false for empty, unreadable or not finite text.</summary>
    public static bool TryReadSeconds(string? text, out double seconds)
    {
        seconds = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!double.TryParse(text, NumberStyles.Float, Invariant, out seconds) &&
            !double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out seconds)) return false;
        return double.IsFinite(seconds);
    }

    public static string Seconds(double seconds) => seconds.ToString("R", Invariant);

    public static string WholeSeconds(int seconds) => seconds.ToString(Invariant);
}
