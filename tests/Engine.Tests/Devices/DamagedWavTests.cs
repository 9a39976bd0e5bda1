/*
 * Builds small WAVE files in memory, each with one false header value or misplaced chunk, and
 * gives them to FileMicrophone.FromFile through a temporary file. Every refusal must be an
 * InvalidDataException whose message names the actual fault, so a general "bad file" error would
 * not pass. A stereo file with an honest header shows that the same builder also makes files that
 * are accepted.
 */
using System.Buffers.Binary;

namespace Lullabun.Engine.Tests.Devices;

/// <summary>Damaged WAVE files given as the microphone: each is refused with its true reason, or heard when sound.</summary>
public sealed class DamagedWavTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own file, and File.Delete doesn't mind if the file was never
    /// written.
    /// </summary>
    private readonly string path = Path.Combine(Path.GetTempPath(), "lullabun-wav-" + Guid.NewGuid().ToString("N") + ".wav");

    public void Dispose() => File.Delete(path);

    /// <summary>A 16-bit PCM file whose header says what the test wants, with <paramref name="frames"/> frames of sound.</summary>
    private static byte[] Wav(int channels = 1, int rate = 16000, int bits = 16, uint? declaredData = null, int frames = 160, bool dataFirst = false)
    {
        // Counting at least one channel keeps real sound in the zero-channel file, so the header
        // is its only fault: 160 frames make 320 bytes.
        var data = new byte[frames * Math.Max(1, channels) * 2];
        // Eight bytes of chunk header and sixteen of format. Bytes 16 to 21, the byte rate and
        // block size, stay zero even in the file that must be accepted.
        var fmt = new byte[24];
        "fmt "u8.CopyTo(fmt);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), 16);
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(8), 1);
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(10), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(12), rate);
        BinaryPrimitives.WriteInt16LittleEndian(fmt.AsSpan(22), (short)bits);
        var chunk = new byte[8 + data.Length];
        "data"u8.CopyTo(chunk);
        // Only the declared size changes; the chunk keeps its real length, so a claim of 4 GB
        // costs no memory.
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), declaredData ?? (uint)data.Length);
        data.CopyTo(chunk, 8);
        var body = dataFirst ? [.. chunk, .. fmt] : fmt.Concat(chunk).ToArray();
        var file = new byte[12 + body.Length];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out its own first eight bytes: a default file of 364 bytes declares
        // 356.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVE"u8.CopyTo(file.AsSpan(8));
        body.CopyTo(file, 12);
        return file;
    }

    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "zero channels", Wav(channels: 0), "says 0 channels" },
        { "a data size of 4 GB", Wav(declaredData: uint.MaxValue), "claims 4294967295 bytes of sound" },
        { "a rate of zero", Wav(rate: 0), "says 0 samples a second" },
        { "zero bits", Wav(bits: 0), "0 bits a sample" },
        { "data before the format", Wav(dataFirst: true), "data chunk comes before the format chunk" },
        { "not a WAVE file", "hello, not sound"u8.ToArray(), "Not a RIFF WAVE file" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsRefusedWithItsTrueReason(string why, byte[] content, string reason)
    {
        File.WriteAllBytes(path, content);
        var error = Assert.Throws<InvalidDataException>(() => FileMicrophone.FromFile(path));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        // The text only labels the row in the test report; the discard counts as a use of the
        // parameter.
        _ = why;
    }

    [Fact]
    public void AFileLargerThanTheBoundIsRefusedBeforeItIsRead()
    {
        // SetLength makes the file one byte too long without writing any content. It has no RIFF
        // header either, so getting the size message shows that the size is checked first.
        using (var big = File.Create(path)) big.SetLength(WavLimits.MaxBytes + 1);
        var error = Assert.Throws<InvalidDataException>(() => FileMicrophone.FromFile(path));
        Assert.Contains("more than the", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASoundFileIsHeard()
    {
        File.WriteAllBytes(path, Wav(channels: 2, frames: 1600));
        Assert.Equal(["file:" + Path.GetFileName(path)], FileMicrophone.FromFile(path).devices);
    }
}
