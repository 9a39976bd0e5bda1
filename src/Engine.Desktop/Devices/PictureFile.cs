using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Reads PNG and JPEG pictures into engine pixels (bottom row first) through Raylib's image loader, within <see cref="PictureLimits"/>.</summary>
public sealed unsafe class PictureFile : IPictureDecoder
{
    /// <summary>Reads a picture file within the bounds downloads keep; null, with the reason, when it is missing, too big or not a picture.</summary>
    public static Texture2D? Load(string path, out string problem)
    {
        problem = "";
        try
        {
            var length = new FileInfo(path).Length;
            if (length > PictureLimits.MaxBytes)
            {
                problem = $"the file is {length} bytes, more than the {PictureLimits.MaxBytes} a picture may be";
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            if (!PictureLimits.Check(bytes, out problem, out _)) return null;
            var picture = new PictureFile().Decode(bytes);
            if (picture is null) problem = "the picture could not be decoded";
            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is FileNotFoundException or DirectoryNotFoundException ? "there is no such file" : e.Message;
            return null;
        }
    }

    public Texture2D? Decode(byte[] bytes)
    {
        if (!PictureLimits.Check(bytes, out _, out _)) return null;
        var type = bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";
        Raylib_cs.Image image;
        fixed (byte* data = bytes)
        {
            var ext = System.Text.Encoding.ASCII.GetBytes(type + "\0");
            fixed (byte* extension = ext) image = Raylib.LoadImageFromMemory((sbyte*)extension, data, bytes.Length);
        }
        return ToTexture(image);
    }

    private static Texture2D? ToTexture(Raylib_cs.Image image)
    {
        try
        {
            // The header was checked before decoding; the decoded size is checked again, whatever the decoder made of it.
            if (image.Data == null || image.Width <= 0 || image.Height <= 0
                || image.Width > PictureLimits.MaxSide || image.Height > PictureLimits.MaxSide) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture2D(image.Width, image.Height);
            var pixels = texture.pixelSpan;
            var source = (Color32*)image.Data;
            for (var y = 0; y < image.Height; y++)
                new ReadOnlySpan<Color32>(source + (long)y * image.Width, image.Width).CopyTo(pixels.Slice((image.Height - 1 - y) * image.Width, image.Width));
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
