/*
 * Turns WAVE bytes into clips and samples back into WAVE bytes. Decode walks the chunks, keeps
 * what the format chunk says and, at the first data chunk, hands the bytes to DecodeSamples, which
 * scales them to interleaved floats. Encode writes a fixed 44-byte header followed by 16-bit PCM,
 * whatever depth the sound was read from. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Lullabun.Engine;

/// <summary>Reads and writes RIFF WAVE sound (8, 16, 24 and 32-bit PCM and 32-bit float).</summary>
public static class WavFile
{
    /// <summary>Reads a WAVE file's bytes into a clip; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a RIFF WAVE file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var at = 12;
        // A chunk needs 8 bytes for its id and size; fewer left over end the walk.
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            // A declared size running past the end is cut to the bytes that remain, so a truncated
            // file still yields the sound it has. The cut also keeps the size within an int.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // WAVE_FORMAT_EXTENSIBLE carries the real format in its sub-format's first two bytes.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels stay 0 until a format chunk of at least 16 bytes has been read, and
                // samples cannot be split into frames without it.
                if (channels == 0) throw new InvalidDataException("The data chunk comes before the format chunk.");
                return DecodeSamples(body, name, format, channels, rate, bits);
            }
            // Chunks are padded to an even length, and the size leaves out the pad byte: a 5-byte
            // chunk moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("The WAVE file has no sound data.");
    }

    private static AudioClip DecodeSamples(ReadOnlySpan<byte> body, string name, int format, int channels, int rate, int bits)
    {
        // The bit depths are one pattern, so format 1 is required for each of them.
        var pcm = format == 1 && bits is 8 or 16 or 24 or 32;
        var ieee = format == 3 && bits == 32;
        if (!pcm && !ieee) throw new InvalidDataException($"Unsupported WAVE encoding (format {format}, {bits} bits).");
        var width = bits / 8;
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames,
        // and 2 bytes are left unread.
        var frames = body.Length / (width * channels);
        if (frames == 0) throw new InvalidDataException("The WAVE file has no sound data.");
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = body.Slice(i * width, width);
            // Each PCM depth is divided by half its range, giving -1 up to just under 1. 8-bit
            // samples are unsigned with silence at 128. For 24-bit, shifting up 8 and back down
            // copies the sign bit into the top byte, so FF FF FF becomes -1 and not 16777215.
            // Float samples are taken as they are, even beyond 1.
            samples[i] = ieee ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        var clip = AudioClip.Create(name, frames, channels, rate);
        clip.SetData(samples, 0);
        return clip;
    }

    /// <summary>16-bit PCM bytes of interleaved samples.</summary>
    public static byte[] Encode(ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        var dataBytes = interleaved.Length * 2;
        // The header is 12 bytes of RIFF and WAVE, 24 of format chunk and 8 of data chunk heading.
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 × 2 × 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        // Clamping first keeps loud samples from wrapping to the opposite sign in the cast. Full
        // scale becomes 32767 or -32767, and since Decode divides by 32768, a 1 reads back as
        // about 0.99997.
        for (var i = 0; i < interleaved.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)Math.Round(Math.Clamp(interleaved[i], -1f, 1f) * 32767f));
        return bytes;
    }

    public static byte[] Encode(AudioClip clip)
    {
        // The clip's sample count is per channel, so the interleaved array needs it times the
        // channels.
        var samples = new float[clip.samples * clip.channels];
        clip.GetData(samples, 0);
        return Encode(samples, clip.channels, clip.frequency);
    }
}
