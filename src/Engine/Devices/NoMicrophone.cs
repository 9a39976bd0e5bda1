/*
 * Lists no microphones, reports a frequency range of 0 to 0 and returns null from every open
 * request.
 */
namespace Lullabun.Engine;

/// <summary>A machine without microphones.</summary>
public sealed class NoMicrophone : IMicrophoneBackend
{
    public string[] devices => [];

    public void GetDeviceCaps(string device, out int minFrequency, out int maxFrequency) => minFrequency = maxFrequency = 0;

    public IMicrophoneCapture? Open(string device, int frequency) => null;
}
