/*
 * Feeds picture and sound files to DeviceChoice through "file:" paths and checks which device type
 * comes back and what was logged. Each test case writes its file into a temporary folder of its
 * own, because xUnit builds a new instance per case, and Dispose removes that folder afterwards.
 * Broken files must yield NoCamera or NoMicrophone together with an error naming the cause.
 */
using System.Buffers.Binary;
using Lullabun.Engine;
using Lullabun.Engine.Desktop;
using Lullabun.Engine.Testing;
using Lullabun.Desktop.Tests.Support;
using SkiaSharp;

namespace Lullabun.Desktop.Tests.Devices;

/// <summary>Damaged and hostile files given as the camera picture or the microphone: the game gets no device and a plain reason.</summary>
[Collection(HeadlessEngineCollection.Name)]
public sealed class DamagedDeviceFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lullabun-devices-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static byte[] RealPng(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(200, 120, 220));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A real small PNG whose header claims another size: what a hostile file would do.</summary>
    private static byte[] PngClaiming(int width, int height)
    {
        // In a PNG the width sits at byte 16 and the height at byte 20, both big-endian, after the
        // 8-byte signature and the chunk's length and type. Only these change: the pixels stay 4 x
        // 4 and the header's checksum is not recomputed.
        var bytes = RealPng(4, 4);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// Builds the file for a named case. The oversized one is a valid PNG followed by MaxBytes
    /// zeros, so it exceeds the limit by exactly the PNG's own length. Any unlisted name, a
    /// mistyped one included, yields a good 64 x 48 picture.
    /// </summary>
    private static byte[] Picture(string kind) => kind switch
    {
        "8000 x 8000" => PngClaiming(8000, 8000),
        "0 x 10" => PngClaiming(0, 10),
        "larger than 8 MB" => [.. RealPng(4, 4), .. new byte[PictureLimits.MaxBytes]],
        "not a picture" => "GIF89a, or so it says"u8.ToArray(),
        "a bitmap" => [(byte)'B', (byte)'M', .. new byte[60]],
        _ => RealPng(64, 48),
    };

    /// <summary>
    /// Each kind must match a name in Picture exactly; the reason is a fragment of the expected
    /// error.
    /// </summary>
    [Theory]
    [InlineData("8000 x 8000", "8000x8000, larger than 4096 on a side")]
    [InlineData("0 x 10", "which no picture can be")]
    [InlineData("larger than 8 MB", "more than the 8388608 a picture may be")]
    [InlineData("not a picture", "not a PNG or JPEG picture")]
    [InlineData("a bitmap", "not a PNG or JPEG picture")]
    public void ACameraPictureOutsideTheDownloadBoundsGivesNoCameraAndTheReason(string kind, string reason)
    {
        var path = Path.Combine(folder, "camera.png");
        File.WriteAllBytes(path, Picture(kind));

        Assert.IsType<NoCamera>(DeviceChoice.Cameras("file:" + path));
        // On failure the message shows all captured log lines, so the reason actually given can be
        // read.
        Assert.True(log.Contains(LogLevel.Error, reason), string.Join(" | ", log.Lines.Select(l => l.text)));
    }

    [Fact]
    public void AGoodCameraPictureIsFilmed()
    {
        var path = Path.Combine(folder, "camera.png");
        // "good" is no listed kind, so it takes the default 64 x 48 picture.
        File.WriteAllBytes(path, Picture("good"));

        var camera = Assert.IsType<StillCamera>(DeviceChoice.Cameras("file:" + path));
        // Starts at 1 x 1, so the size check below proves that reading the frame resized the
        // texture.
        var frame = new Texture2D(1, 1);
        Assert.True(camera.Open(camera.deviceName, 64, 48, 30)!.TryReadFrame(frame, 1.0));
        Assert.Equal((64, 48), (frame.width, frame.height));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void AMissingCameraPictureIsReportedAsMissing()
    {
        Assert.IsType<NoCamera>(DeviceChoice.Cameras("file:" + Path.Combine(folder, "nothing.png")));
        Assert.True(log.Contains(LogLevel.Error, "there is no such file"));
    }

    [Fact]
    public void ADamagedMicrophoneFileGivesNoMicrophoneAndTheTrueReason()
    {
        var path = Path.Combine(folder, "voice.wav");
        // A bare 44-byte WAV header, zero wherever nothing is written. The channel count at byte
        // 22 is left at zero on purpose, while format, rate and bit depth get ordinary values, so
        // the error has to name the channels.
        var wav = new byte[44];
        "RIFF"u8.CopyTo(wav);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        // Format 1 is uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), 16000);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        File.WriteAllBytes(path, wav);

        Assert.IsType<NoMicrophone>(DeviceChoice.Microphones("file:" + path));
        Assert.True(log.Contains(LogLevel.Error, "says 0 channels"));
    }
}
