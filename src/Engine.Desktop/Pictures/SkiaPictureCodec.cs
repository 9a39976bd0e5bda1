/*
 * Converts between bottom-row-first pixel arrays and PNG or JPEG bytes, with a Skia bitmap in
 * between. Both directions use unpremultiplied 8-bit RGBA, so whole rows are copied as Color32
 * values, and both reverse the row order.
 */
using SkiaSharp;

namespace Lullabun.Engine.Desktop;

/// <summary>PNG and JPEG files through SkiaSharp; needs no window.</summary>
public sealed class SkiaPictureCodec : IPictureCodec
{
    public unsafe byte[]? Encode(ReadOnlySpan<Color32> pixels, int width, int height, PictureFormat format, int quality)
    {
        if (pixels.Length != width * height) return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var target = new Span<Color32>((void*)bitmap.GetPixels(), width * height);
        // Files store the top row first; our pictures store the bottom row first.
        for (var y = 0; y < height; y++) pixels.Slice(y * width, width).CopyTo(target.Slice((height - 1 - y) * width, width));
        var kind = format == PictureFormat.Png ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
        using var data = bitmap.Encode(kind, format == PictureFormat.Png ? 100 : quality);
        return data?.ToArray();
    }

    /// <summary>
    /// The out values stay empty and zero until decoding has succeeded, so a false return never
    /// leaves a size without pixels.
    /// </summary>
    public unsafe bool TryDecode(ReadOnlySpan<byte> data, out Color32[] pixels, out int width, out int height)
    {
        pixels = [];
        width = height = 0;
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec is null) return false;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Checked before any pixel memory is taken. The limit is 67,108,864 pixels, so 8192 x 8192
        // just passes; the long product keeps huge sizes from overflowing.
        if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > 64L * 1024 * 1024) return false;
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        // A file cut short still counts as decoded, with whatever rows Skia could fill.
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return false;
        width = info.Width;
        height = info.Height;
        pixels = new Color32[width * height];
        var source = new ReadOnlySpan<Color32>((void*)bitmap.GetPixels(), width * height);
        for (var y = 0; y < height; y++) source.Slice((height - 1 - y) * width, width).CopyTo(pixels.AsSpan(y * width, width));
        return true;
    }
}
