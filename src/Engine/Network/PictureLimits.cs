namespace Lullabun.Engine;

/// <summary>
/// The bounds every picture from outside the game must keep (downloads, the camera's picture file), checked on the
/// file's bytes before anything is decoded, so that a hostile picture cannot take the memory.
/// </summary>
public static class PictureLimits
{
    /// <summary>Pictures wider or taller than this are refused.</summary>
    public const int MaxSide = 4096;

    /// <summary>Picture files larger than this are refused.</summary>
    public const long MaxBytes = 8L << 20;

    /// <summary>
    /// True for a PNG or JPEG within the bounds; otherwise the reason, and whether it is one of size
    /// (<paramref name="tooLarge"/>) rather than of kind.
    /// </summary>
    public static bool Check(ReadOnlySpan<byte> bytes, out string problem, out bool tooLarge)
    {
        problem = "";
        tooLarge = false;
        if (bytes.Length > MaxBytes)
        {
            (problem, tooLarge) = ($"the picture is {bytes.Length} bytes, more than the {MaxBytes} allowed", true);
            return false;
        }
        if (!PictureHeader.TryReadSize(bytes, out var w, out var h))
        {
            problem = "it is not a PNG or JPEG picture";
            return false;
        }
        if (w <= 0 || h <= 0)
        {
            problem = $"the picture says it is {w}x{h}, which no picture can be";
            return false;
        }
        if (w > MaxSide || h > MaxSide)
        {
            (problem, tooLarge) = ($"the picture is {w}x{h}, larger than {MaxSide} on a side", true);
            return false;
        }
        return true;
    }
}
