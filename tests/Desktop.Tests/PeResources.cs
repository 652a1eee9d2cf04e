using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace MakeoverDuel.Desktop.Tests;

/// <summary>The resources of a Windows executable, read from its resource directory as Windows reads them.</summary>
static class PeResources
{
    public const int GroupIcon = 14, Manifest = 24;

    /// <summary>Every resource of <paramref name="type"/>, each with its number and its bytes.</summary>
    public static List<(int Id, byte[] Bytes)> OfType(string exe, int type)
    {
        var file = File.ReadAllBytes(exe);
        using var pe = new PEReader(new MemoryStream(file));
        var table = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (table.Size == 0) return [];
        var section = pe.PEHeaders.SectionHeaders.Single(s => table.RelativeVirtualAddress >= s.VirtualAddress
            && table.RelativeVirtualAddress < s.VirtualAddress + s.VirtualSize);
        int FileOffset(int rva) => rva - section.VirtualAddress + section.PointerToRawData;
        var root = file.AsSpan(FileOffset(table.RelativeVirtualAddress));

        // A directory: 16 bytes, then its named and numbered entries (8 bytes each); the high bit marks a subdirectory.
        IEnumerable<(uint Name, int Offset, bool Directory)> Entries(int at)
        {
            var dir = file.AsSpan(FileOffset(table.RelativeVirtualAddress) + at);
            int count = BinaryPrimitives.ReadUInt16LittleEndian(dir[12..]) + BinaryPrimitives.ReadUInt16LittleEndian(dir[14..]);
            var list = new List<(uint, int, bool)>();
            for (int i = 0; i < count; i++)
            {
                var e = dir[(16 + 8 * i)..];
                uint to = BinaryPrimitives.ReadUInt32LittleEndian(e[4..]);
                list.Add((BinaryPrimitives.ReadUInt32LittleEndian(e), (int)(to & 0x7FFFFFFF), (to & 0x80000000) != 0));
            }
            return list;
        }

        var found = new List<(int, byte[])>();
        foreach (var (typeName, typeAt, _) in Entries(0).Where(e => e.Name == type && e.Directory))
            foreach (var (id, idAt, _) in Entries(typeAt))
                foreach (var (_, dataAt, _) in Entries(idAt))
                {
                    var data = root[dataAt..];
                    int rva = BinaryPrimitives.ReadInt32LittleEndian(data), size = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
                    found.Add(((int)id, file.AsSpan(FileOffset(rva), size).ToArray()));
                }
        return found;
    }

    /// <summary>The pixel sizes an icon group offers (its directory writes 256 as 0).</summary>
    public static List<int> IconSizes(byte[] group)
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        return [.. Enumerable.Range(0, count).Select(i => group[6 + 14 * i] is 0 ? 256 : group[6 + 14 * i]).Order()];
    }
}
