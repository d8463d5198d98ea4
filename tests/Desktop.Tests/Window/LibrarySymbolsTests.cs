/*
 * Checks the lookup of native functions by name, first in the window library the game ships with
 * and then in a tiny ELF file built here. Elf lays out a header, three section headers, a symbol
 * table and its names, with Section filling in one section header at a time. The handmade file
 * allows a duplicated name to be tested with known addresses.
 */
using System.Buffers.Binary;
using System.Text;
using Desktop.Tests.Cli;
using Desktop.Window;

namespace Desktop.Tests.Window;

/// <summary>The window library's own functions, found by name in its symbol table.</summary>
public sealed class LibrarySymbolsTests
{
    [Theory]
    [InlineData("glfwGetCurrentContext")]
    [InlineData("glfwSetMouseButtonCallback")]
    [InlineData("glfwSetKeyCallback")]
    [InlineData("glfwSetErrorCallback")]
    [InlineData("ErrorCallback")]
    [InlineData("glfwInit")]
    [InlineData("_glfwInitGLX")]
    [InlineData("glfwGetMonitors")]
    [InlineData("glfwGetMonitorWorkarea")]
    [InlineData("glfwGetWindowFrameSize")]
    [InlineData("glfwGetX11Display")]
    [InlineData("glfwGetX11Window")]
    public void TheShippedLibraryHasEveryFunctionTheWindowUses(string name)
    {
        // The symbol table is looked up on Linux only; elsewhere the case passes without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(LibrarySymbols.TryFind(name, out var address), name + " is not in the library's symbol table");
        Assert.NotEqual(IntPtr.Zero, address);
    }

    [Fact]
    public void ANameTwoFunctionsHaveIsNotTrustedAndAMissingOneIsNotFound()
    {
        using var dir = new TempFolder();
        var file = dir.File("lib.so");
        File.WriteAllBytes(file, Elf(("InitWindow", 0x1000), ("ErrorCallback", 0x2000), ("glfwInit", 0x3000), ("ErrorCallback", 0x4000)));

        var values = LibrarySymbols.SymbolValues(file, ["InitWindow", "ErrorCallback", "glfwInit", "glfwTerminate"]);

        // Results keep the order of the names asked for. ErrorCallback stands twice in the table
        // and glfwTerminate not at all, and both come back as 0.
        Assert.Equal([0x1000UL, 0UL, 0x3000UL, 0UL], values);
    }

    /// <summary>A 64-bit little-endian ELF file of just a symbol table of functions and its names.</summary>
    private static byte[] Elf(params (string Name, ulong Value)[] functions)
    {
        const int HeaderSize = 64;
        const int SectionSize = 64;
        const int EntrySize = 24;
        var names = new MemoryStream();
        // Offset 0 of an ELF string table is the empty name, so real names start at 1.
        names.WriteByte(0);
        // The extra entry is the null symbol that ELF requires at index 0; it stays zeroed, and
        // function i goes to entry i + 1.
        var symbols = new byte[EntrySize * (functions.Length + 1)];
        for (var i = 0; i < functions.Length; i++)
        {
            var entry = symbols.AsSpan(EntrySize * (i + 1), EntrySize);
            // The length before the name is appended is the offset it will have: 1 for InitWindow,
            // then 1 + 10 + 1 = 12 for the next.
            BinaryPrimitives.WriteUInt32LittleEndian(entry, (uint)names.Length);
            entry[4] = 0x02; // a local function
            BinaryPrimitives.WriteUInt64LittleEndian(entry[8..], functions[i].Value);
            names.Write(Encoding.ASCII.GetBytes(functions[i].Name + "\0"));
        }
        // With the four functions of the test, the symbols start at 64 + 3 * 64 = 256 and take 5 *
        // 24 = 120 bytes, so the names start at 376.
        var symbolsAt = HeaderSize + (3 * SectionSize);
        var namesAt = symbolsAt + symbols.Length;
        var file = new byte[namesAt + names.Length];
        "\u007fELF"u8.CopyTo(file);
        file[4] = 2;
        file[5] = 1;
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(0x28), HeaderSize);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3A), SectionSize);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3C), 3);
        // Section 0 is left zeroed as the null section. The link of 2 is the index of the string
        // table below, through which the symbols' names are resolved.
        Section(file.AsSpan(HeaderSize + SectionSize, SectionSize), type: 2, symbolsAt, symbols.Length, link: 2);
        Section(file.AsSpan(HeaderSize + (2 * SectionSize), SectionSize), type: 3, namesAt, (int)names.Length, link: 0);
        symbols.CopyTo(file, symbolsAt);
        names.ToArray().CopyTo(file, namesAt);
        return file;
    }

    private static void Section(Span<byte> header, uint type, long at, long size, uint link)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], type);
        BinaryPrimitives.WriteInt64LittleEndian(header[0x18..], at);
        BinaryPrimitives.WriteInt64LittleEndian(header[0x20..], size);
        BinaryPrimitives.WriteUInt32LittleEndian(header[0x28..], link);
    }
}
