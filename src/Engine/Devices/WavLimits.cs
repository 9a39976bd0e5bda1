using System.Buffers.Binary;

namespace Lullabun.Engine;

/// <summary>
/// Checks a WAVE file's header before its sound is decoded: the size it claims, its channels and its rate, each with
/// the true reason when it is wrong.
/// </summary>
public static class WavLimits
{
    /// <summary>A minute of studio sound is a tenth of this; a microphone file may not be larger.</summary>
    public const long MaxBytes = 32L << 20;

    public const int MaxChannels = 8;
    public const int MaxRate = 384_000;

    /// <summary>Throws <see cref="InvalidDataException"/> saying what is wrong with the header.</summary>
    public static void Check(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes) throw new InvalidDataException($"The file is {bytes.Length} bytes, more than the {MaxBytes} allowed.");
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF WAVE file.");
        var haveFormat = false;
        long at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice((int)at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice((int)at + 4, 4));
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || at + 8 + 16 > bytes.Length) throw new InvalidDataException("The format chunk is too short.");
                var body = bytes.Slice((int)at + 8, 16);
                var channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                var rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                var bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (channels is 0 or > MaxChannels) throw new InvalidDataException($"The format says {channels} channels; 1 to {MaxChannels} are played.");
                if (rate is <= 0 or > MaxRate) throw new InvalidDataException($"The format says {rate} samples a second; 1 to {MaxRate} are played.");
                if (bits == 0) throw new InvalidDataException("The format says 0 bits a sample.");
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("The data chunk comes before the format chunk.");
                if (size > MaxBytes) throw new InvalidDataException($"The data chunk claims {size} bytes of sound, more than the {MaxBytes} allowed.");
                return;
            }
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException(haveFormat ? "The WAVE file has no sound data." : "The WAVE file has no format chunk.");
    }
}
