using System.IO.Compression;
using System.Text;

namespace Playroom.Engine;

/// <summary>
/// Reads single drawings from the pack that <c>tools/vectors</c> compiles at build time: the picture set by name
/// ("red-apple"), our own art by its path in <c>resources/</c> ("art/FL/plot").
/// </summary>
static class PictureSet
{
    static readonly string File = Path.Combine(Resources.Root, "pictures.pack");
    static readonly (string[] Names, Dictionary<string, int> Offsets) Index = ReadIndex();

    public static bool Has(string name) => Index.Offsets.ContainsKey(name);

    public static byte[] Read(string name)
    {
        using var pack = System.IO.File.OpenRead(File);
        pack.Position = Index.Offsets[name];
        using var drawing = new MemoryStream();
        using (var inflate = new DeflateStream(pack, CompressionMode.Decompress))
            inflate.CopyTo(drawing);
        return drawing.ToArray();
    }

    /// <summary>The art of one folder, not of those within it, in the order of its file names.</summary>
    public static IEnumerable<string> List(string folder) =>
        Index.Names.Where(name => name.StartsWith(folder + "/") && name.IndexOf('/', folder.Length + 1) < 0);

    static (string[], Dictionary<string, int>) ReadIndex()
    {
        using var pack = new BinaryReader(System.IO.File.OpenRead(File));
        var length = pack.ReadInt32();
        var lines = Encoding
            .ASCII.GetString(pack.ReadBytes(length))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToArray();
        return (
            [.. lines.Select(fields => fields[0])],
            lines.ToDictionary(fields => fields[0], fields => sizeof(int) + length + int.Parse(fields[1]))
        );
    }
}
