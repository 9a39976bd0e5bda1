namespace Lullabun.Engine;

/// <summary>PNG and JPEG files to and from pictures, through the installed picture codec.</summary>
public static class ImageConversion
{
    public static byte[]? EncodeToPNG(this Texture2D texture) => Encode(texture, PictureFormat.Png, 100);

    /// <summary>JPEG at a quality from 1 to 100; transparency is dropped.</summary>
    public static byte[]? EncodeToJPG(this Texture2D texture, int quality = 75) =>
        Encode(texture, PictureFormat.Jpeg, Mathf.Clamp(quality, 1, 100));

    /// <summary>Replaces the picture's size and pixels with a decoded PNG or JPEG file and applies them.</summary>
    public static bool LoadImage(this Texture2D texture, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var codec = Codec("decode");
        if (codec is null || data is null || data.Length == 0) return false;
        if (!codec.TryDecode(data, out var pixels, out var width, out var height))
        {
            PlatformLog.Error($"The picture data for '{texture.name}' could not be decoded.");
            return false;
        }
        texture.Reinitialize(width, height);
        pixels.AsSpan().CopyTo(texture.pixelSpan);
        texture.Apply();
        return true;
    }

    private static byte[]? Encode(Texture2D texture, PictureFormat format, int quality)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var codec = Codec("encode");
        if (codec is null) return null;
        var bytes = codec.Encode(texture.pixelSpan, texture.width, texture.height, format, quality);
        if (bytes is null) PlatformLog.Error($"The picture '{texture.name}' could not be encoded as {format}.");
        return bytes;
    }

    private static IPictureCodec? Codec(string action)
    {
        var codec = GraphicsBackends.pictures;
        if (codec is null) PlatformLog.Error($"Cannot {action} pictures: no picture codec is installed.");
        return codec;
    }
}
