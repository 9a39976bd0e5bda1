namespace Lullabun.Engine;

/// <summary>Turns PNG or JPEG bytes into a picture; the desktop backend supplies one. May be called off the main thread.</summary>
public interface IPictureDecoder
{
    Texture2D? Decode(byte[] bytes);
}
