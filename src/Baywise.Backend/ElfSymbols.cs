using System.Buffers.Binary;
using System.Text;

namespace Baywise.Backend;

/// <summary>
/// Reads a 64-bit little-endian ELF file's full symbol table (.symtab), which lists functions a shared library
/// keeps to itself as well as those it exports. Raylib's library links GLFW in without exporting it; this is how
/// the backend finds the GLFW function that sets the mouse button callback.
/// </summary>
internal static class ElfSymbols
{
    const int SymbolTable = 2, SymbolSize = 24, SectionSize = 64;

    /// <summary>The values (offsets from the load address) of the named symbols found; names missing are left out.</summary>
    public static Dictionary<string, ulong> Find(byte[] elf, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var span = elf.AsSpan();
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names);
        for (int s = 0; s < count; s++)
        {
            long at = sections + (long)s * SectionSize;
            if (at + SectionSize > elf.Length || BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(at + 4)..]) != SymbolTable)
                continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(at + 24)..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(at + 32)..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(at + 40)..]);
            long strings = sections + (long)link * SectionSize;
            if (link >= count || offset + size > elf.Length || strings + SectionSize > elf.Length)
                continue;
            long stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(strings + 24)..]);
            for (long sym = offset; sym + SymbolSize <= offset + size; sym += SymbolSize)
            {
                long nameAt = stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(span[(int)sym..]);
                if (nameAt >= elf.Length)
                    continue;
                int end = span[(int)nameAt..].IndexOf((byte)0);
                if (end <= 0)
                    continue;
                string name = Encoding.ASCII.GetString(span.Slice((int)nameAt, end));
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(sym + 8)..]);
                if (value != 0 && wanted.Contains(name))
                    found.TryAdd(name, value);
            }
        }
        return found;
    }
}
