/*
 * Walks the file's section headers, then the entries of each symbol table among them, and collects
 * the values of the symbols asked for. Values are returned as stored in the file, with no load
 * address added. A name that is not found is left out of the result, while a failed header check
 * throws.
 */
using System.Text;

namespace Rodagem.Engine.Raylib;

/// <summary>Reads the values of named symbols from a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The full symbol table only: the dynamic one has a different section type, so a stripped file
    /// gives an empty result.
    /// </summary>
    const uint SymbolTable = 2;

    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        using var file = File.OpenRead(path);
        using var reader = new BinaryReader(file);
        if (reader.ReadUInt32() != 0x464C457F || reader.ReadByte() != 2 || reader.ReadByte() != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file");
        file.Position = 0x28;
        ulong sectionsAt = reader.ReadUInt64();
        file.Position = 0x3A;
        int sectionSize = reader.ReadUInt16();
        int sectionCount = reader.ReadUInt16();

        var sections = new (uint type, ulong offset, ulong size, uint link, ulong entrySize)[sectionCount];
        for (int i = 0; i < sectionCount; i++)
        {
            // The extra 4 steps over the section's name field, straight to its type.
            file.Position = (long)sectionsAt + i * sectionSize + 4;
            uint type = reader.ReadUInt32();
            file.Position += 8 + 8; // flags, address
            ulong offset = reader.ReadUInt64();
            ulong size = reader.ReadUInt64();
            uint link = reader.ReadUInt32();
            file.Position += 4 + 8; // info, alignment
            sections[i] = (type, offset, size, link, reader.ReadUInt64());
        }

        var wanted = new HashSet<string>(names);
        foreach (var table in sections)
        {
            // With an entry size of zero the loop below would never advance.
            if (table.type != SymbolTable || table.entrySize == 0) continue;
            // A symbol table's link is the index of the section that holds its names.
            var strings = sections[table.link];
            file.Position = (long)strings.offset;
            byte[] text = reader.ReadBytes((int)strings.size);
            for (ulong at = 0; at + table.entrySize <= table.size; at += table.entrySize)
            {
                file.Position = (long)(table.offset + at);
                int nameAt = reader.ReadInt32();
                file.Position += 4; // info, other, section index
                ulong value = reader.ReadUInt64();
                // Undefined symbols, such as imports, have value 0, and name offset 0 means no
                // name.
                if (value == 0 || nameAt <= 0 || nameAt >= text.Length) continue;
                int end = Array.IndexOf(text, (byte)0, nameAt);
                string name = Encoding.ASCII.GetString(text, nameAt, (end < 0 ? text.Length : end) - nameAt);
                // Where a name occurs more than once, the first entry with a usable value wins.
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }
}
