using System.Buffers.Binary;
using System.Text;

namespace Desktop.Input;

/// <summary>
/// Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF
/// library, including the local ones that its export table leaves out.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The offsets of the wanted names within the library (as linked), for those it has.</summary>
    public static Dictionary<string, ulong> Find(string file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = File.ReadAllBytes(file);
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return found;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        Span<byte> Section(int i) => elf.AsSpan((int)(sectionsAt + (long)i * sectionSize), sectionSize);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Section(i);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var strings = Section((int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (var at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
            {
                var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(elf.AsSpan(at));
                var end = Array.IndexOf(elf, (byte)0, nameAt);
                if (end < 0) continue;
                var name = Encoding.ASCII.GetString(elf, nameAt, end - nameAt);
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(at + 8));
            }
        }
        return found;
    }
}
