/*
 * Lists no cameras and answers every open request with null, whatever the arguments.
 */
namespace Lullabun.Engine;

/// <summary>A machine without cameras.</summary>
public sealed class NoCamera : ICameraBackend
{
    public WebCamDevice[] devices => [];

    public ICameraCapture? Open(string device, int width, int height, int fps) => null;
}
