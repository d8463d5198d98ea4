using Raylib_cs;

namespace Desktop.Window;

/// <summary>The icon as files for a desktop's menus: a PNG for each of the usual sizes, and a Windows .ico holding them.</summary>
internal static class IconFiles
{
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256];

    public const string WindowsIcon = "SneakyAccidents.ico";

    public static string PngName(int size) => $"{size}x{size}.png";

    /// <summary>Writes every file into <paramref name="folder"/>, made if missing.</summary>
    /// <exception cref="IOException">A file could not be written.</exception>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var size in Sizes)
        {
            var path = Path.Combine(folder, PngName(size));
            var image = WindowIcon.Draw(size);
            try
            {
                if (!Raylib.ExportImage(image, path))
                    throw new IOException($"cannot write {path}");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        File.WriteAllBytes(Path.Combine(folder, WindowsIcon), Ico(Sizes.Select(size => File.ReadAllBytes(Path.Combine(folder, PngName(size)))).ToArray()));
    }

    // An .ico whose entries are whole PNG files, as Windows reads them from Vista on.
    private static byte[] Ico(byte[][] pngs)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pngs.Length);
        var offset = 6 + (16 * pngs.Length);
        for (var i = 0; i < pngs.Length; i++)
        {
            // A side of 256 is written as 0: the field is one byte.
            writer.Write((byte)(Sizes[i] % 256));
            writer.Write((byte)(Sizes[i] % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pngs[i].Length);
            writer.Write(offset);
            offset += pngs[i].Length;
        }
        foreach (var png in pngs)
            writer.Write(png);
        writer.Flush();
        return bytes.ToArray();
    }
}
