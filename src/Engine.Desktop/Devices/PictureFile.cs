using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>Reads PNG and JPEG pictures into engine pixels (bottom row first) through Raylib's image loader.</summary>
public sealed unsafe class PictureFile : IPictureDecoder
{
    public static Texture2D? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var image = Raylib.LoadImage(path);
        return ToTexture(image);
    }

    public Texture2D? Decode(byte[] bytes)
    {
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
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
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
