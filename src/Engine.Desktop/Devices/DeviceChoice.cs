/*
 * Turns a setting string into a device backend by testing the special words first, then the
 * "file:" prefix, and falling through to the SDL devices. A file that cannot be used is logged and
 * replaced by the empty backend, not by a real device.
 */
namespace Lullabun.Engine.Desktop;

/// <summary>Wires the microphone and camera settings ("default", "none", "file:PATH", "pattern") to backends.</summary>
public static class DeviceChoice
{
    /// <summary>The microphones for a setting; a file that cannot be read is reported and gives none.</summary>
    public static IMicrophoneBackend Microphones(string setting)
    {
        if (setting == "none") return new NoMicrophone();
        if (setting.StartsWith("file:", StringComparison.Ordinal))
        {
            // Skips the five characters of the prefix: "file:a.wav" gives "a.wav".
            var path = setting[5..];
            try
            {
                var mic = FileMicrophone.FromFile(path);
                PlatformLog.Information($"The microphone hears the file '{Path.GetFileName(path)}'.");
                return mic;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                PlatformLog.Error($"The microphone file '{path}' cannot be used: {e.Message}");
                return new NoMicrophone();
            }
        }
        // "default" ends up here, and so does any unrecognised word, including "pattern", which
        // only cameras know.
        return new SdlMicrophones();
    }

    public static ICameraBackend Cameras(string setting)
    {
        if (setting == "none") return new NoCamera();
        if (setting == "pattern") return new PatternCamera();
        if (setting.StartsWith("file:", StringComparison.Ordinal))
        {
            var path = setting[5..];
            // Load reports a bad picture through null and a reason, where FromFile above throws.
            var picture = PictureFile.Load(path, out var problem);
            if (picture is null)
            {
                PlatformLog.Error($"The camera picture '{path}' cannot be used: {problem}.");
                return new NoCamera();
            }
            return new StillCamera("file:" + Path.GetFileName(path), picture.GetPixels32(), picture.width, picture.height);
        }
        return new SdlCameras();
    }
}
