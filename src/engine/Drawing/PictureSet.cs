using System.IO.Compression;
using System.Text;

namespace Playroom.Engine;

/// <summary>Reads single pictures from the pack that <c>tools/assets/pack.mjs</c> writes.</summary>
static class PictureSet
{
    static readonly string File = Path.Combine(Resources.Root, "pictures.pack");
    static readonly Dictionary<string, int> Offsets = ReadIndex();

    public static bool Has(string name) => Offsets.ContainsKey(name);

    public static string Read(string name)
    {
        using var pack = System.IO.File.OpenRead(File);
        pack.Position = Offsets[name];
        using var reader = new StreamReader(new DeflateStream(pack, CompressionMode.Decompress));
        return reader.ReadToEnd();
    }

    static Dictionary<string, int> ReadIndex()
    {
        using var pack = new BinaryReader(System.IO.File.OpenRead(File));
        var length = pack.ReadInt32();
        return Encoding
            .ASCII.GetString(pack.ReadBytes(length))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(fields => fields[0], fields => sizeof(int) + length + int.Parse(fields[1]));
    }
}
