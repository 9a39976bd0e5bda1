namespace Lullabun.Engine;

/// <summary>Picture file formats the codec writes.</summary>
public enum PictureFormat
{
    Png,
    Jpeg,
}

/// <summary>Encodes and decodes picture files; pixels are RGBA with straight alpha, row 0 at the bottom.</summary>
public interface IPictureCodec
{
    byte[]? Encode(ReadOnlySpan<Color32> pixels, int width, int height, PictureFormat format, int quality);

    bool TryDecode(ReadOnlySpan<byte> data, out Color32[] pixels, out int width, out int height);
}
