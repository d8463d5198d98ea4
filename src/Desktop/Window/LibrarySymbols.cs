using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Finds a function of the window library that it builds in but does not export, by its name in the
/// library file's own symbol table. Only on Linux, where the shipped library keeps that table; anywhere
/// else, or when the file is not as expected, nothing is found.
/// </summary>
internal static class LibrarySymbols
{
    // A function the library exports, to tell where the file was loaded.
    private const string Anchor = "InitWindow";

    // The functions looked for, the anchor first: the window open now, the setters of its input hooks, what
    // starts the library, and what tells the screens' work areas, the window's frame and its X11 names. Addresses are kept in arrays beside these names, not in a dictionary, whose
    // code for these types would have to be compiled as the game starts.
    private static readonly string[] Names =
    [
        Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback",
        "glfwSetErrorCallback", "ErrorCallback", "glfwInit", "_glfwInitGLX",
        "glfwGetMonitors", "glfwGetMonitorWorkarea", "glfwGetWindowFrameSize", "glfwGetX11Display", "glfwGetX11Window",
    ];

    private static Task<IntPtr[]>? _finding;

    /// <summary>The library's window open now and its setter of one kind of input hook, when both are found.</summary>
    public static unsafe bool TryWindowHook(string setter, out IntPtr window, out IntPtr set)
    {
        window = IntPtr.Zero;
        if (!TryFind("glfwGetCurrentContext", out var current) || !TryFind(setter, out set))
        {
            set = IntPtr.Zero;
            return false;
        }
        window = ((delegate* unmanaged<IntPtr>)current)();
        return window != IntPtr.Zero;
    }

    /// <summary>One of the functions looked for; false when it was not found.</summary>
    public static bool TryFind(string name, out IntPtr address)
    {
        StartFinding();
        var at = Array.IndexOf(Names, name);
        address = at < 0 ? IntPtr.Zero : _finding!.Result[at];
        return address != IntPtr.Zero;
    }

    /// <summary>Reads the library's symbol table on a worker, once: it takes a while, and the window opens meanwhile.</summary>
    public static void StartFinding() => _finding ??= Task.Run(FindAll);

    private static IntPtr[] FindAll()
    {
        var found = new IntPtr[Names.Length];
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !BitConverter.IsLittleEndian)
            return found;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
                || MappedFile(anchor) is not { } file)
                return found;
            var values = SymbolValues(file, Names);
            if (values[0] == 0)
                return found;
            for (var n = 0; n < Names.Length; n++)
            {
                if (values[n] != 0)
                    found[n] = checked((IntPtr)((long)anchor - (long)values[0] + (long)values[n]));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or EndOfStreamException or OverflowException)
        {
            Array.Clear(found);
        }
        return found;
    }

    /// <summary>The file mapped at an address of this process, from the kernel's list of mappings.</summary>
    private static string? MappedFile(IntPtr address)
    {
        var at = (ulong)(long)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6)
                continue;
            var range = fields[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end)
                return fields[5].Trim();
        }
        return null;
    }

    /// <summary>
    /// The values of the named functions in a 64-bit little-endian ELF file's symbol table, 0 for those not in
    /// it and for a name two functions have (a file's own functions may share a name with another file's).
    /// </summary>
    internal static ulong[] SymbolValues(string file, string[] names)
    {
        const uint SymbolTable = 2;
        const int Function = 2;
        const int EntrySize = 24;
        var found = new ulong[names.Length];
        var shared = new bool[names.Length];
        using var stream = File.OpenRead(file);
        var header = Read(stream, 0, 64);
        if (header is not [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, ..])
            return found;
        var sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (sectionSize < 64)
            return found;
        var sections = Read(stream, sectionsAt, sectionSize * sectionCount);
        var wanted = new byte[names.Length][];
        for (var n = 0; n < names.Length; n++)
            wanted[n] = Encoding.ASCII.GetBytes(names[n]);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
                continue;
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount)
                continue;
            var strings = sections.AsSpan(link * sectionSize, sectionSize);
            var text = Read(stream, BinaryPrimitives.ReadInt64LittleEndian(strings[0x18..]), (int)BinaryPrimitives.ReadInt64LittleEndian(strings[0x20..]));
            var table = Read(stream, BinaryPrimitives.ReadInt64LittleEndian(section[0x18..]), (int)BinaryPrimitives.ReadInt64LittleEndian(section[0x20..]));
            for (var s = 0; s + EntrySize <= table.Length; s += EntrySize)
            {
                var entry = table.AsSpan(s, EntrySize);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
                if ((entry[4] & 0xF) != Function || value == 0 || nameAt >= text.Length)
                    continue;
                var rest = text.AsSpan(nameAt);
                var symbol = rest[..Math.Max(rest.IndexOf((byte)0), 0)];
                for (var n = 0; n < wanted.Length; n++)
                {
                    if (!symbol.SequenceEqual(wanted[n]))
                        continue;
                    shared[n] |= found[n] != 0 && found[n] != value;
                    found[n] = value;
                }
            }
        }
        for (var n = 0; n < names.Length; n++)
        {
            if (shared[n])
                found[n] = 0;
        }
        return found;
    }

    private static byte[] Read(FileStream stream, long at, int count)
    {
        if (at < 0 || count < 0 || at + count > stream.Length)
            throw new FormatException("the library file is not as expected");
        var bytes = new byte[count];
        stream.Position = at;
        stream.ReadExactly(bytes);
        return bytes;
    }
}
