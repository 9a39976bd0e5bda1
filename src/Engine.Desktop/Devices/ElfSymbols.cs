/*
 * Reads the whole file into memory, walks its section headers and, for each full symbol table,
 * follows the link to the matching name table to compare function names with the wanted ones. A
 * file of another format gives an empty result, while offsets that point outside the file make the
 * helpers Offset and Slice throw InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Lullabun.Engine.Desktop;

/// <summary>Looks up symbols in a 64-bit little-endian ELF file's full symbol table, including those it does not export.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The section type of the full table; a stripped file has none, so nothing is found in it.
    /// </summary>
    private const uint SymbolTable = 2;

    /// <summary>The value (offset from the load address) of each name found among the file's functions.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        ReadOnlySpan<byte> elf = File.ReadAllBytes(path);
        // 64 bytes is the size of the ELF header; byte 4 must say 64-bit (2) and byte 5
        // little-endian (1).
        if (elf.Length < 64 || !elf[..4].SequenceEqual((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F']) || elf[4] != 2 || elf[5] != 1)
            return found;
        var sections = Offset(elf, 0x28);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(elf, sections + i * sectionSize, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var table = Slice(elf, Offset(header, 0x18), Offset(header, 0x20));
            // The link field at 0x28 is the index of the section that holds this table's names.
            var strings = Slice(elf, sections + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * sectionSize, 64);
            var names0 = Slice(elf, Offset(strings, 0x18), Offset(strings, 0x20));
            // A symbol takes 24 bytes; the minimum also keeps an entry size of zero from looping
            // forever.
            var entry = Math.Max(24, Offset(header, 0x38));
            for (var at = 0; at + 24 <= table.Length; at += entry)
            {
                var symbol = table.Slice(at, 24);
                // The low four bits hold the symbol's type, and 2 is a function: 0x12, a global
                // function, passes.
                if ((symbol[4] & 0xF) != 2) continue;
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= names0.Length) continue;
                var rest = names0[nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                // When a name occurs more than once, the first value is kept.
                if (Array.IndexOf(names, name) >= 0) found.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]));
            }
        }
        return found;
    }

    private static int Offset(ReadOnlySpan<byte> bytes, int at)
    {
        var value = BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]);
        if (value > int.MaxValue) throw new InvalidDataException("The ELF file points beyond any size it can have.");
        return (int)value;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, int start, int length)
    {
        // Subtracting on the right avoids overflow in start + length: in 100 bytes, a 64-byte
        // slice may start at 36 at the latest.
        if (start < 0 || length < 0 || start > bytes.Length - length) throw new InvalidDataException("The ELF file is cut short.");
        return bytes.Slice(start, length);
    }
}
