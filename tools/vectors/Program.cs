// Compiles the picture set and our own SVG art into one pack of drawings that the app reads without an SVG reader.
// usage: Playroom.Vectors SET_PACK ART_FOLDER OUT_PACK
// SET_PACK is pack.mjs's pack of SVG documents; ART_FOLDER is resources/, whose SVG files are named by their path
// without the ending (art/FL/plot). The output has the same layout: the index's byte length (int32 LE), the index
// ("name offset length" lines, names in ordinal order of their file names), then each drawing deflated.
using System.IO.Compression;
using System.Text;
using Playroom.Engine;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Playroom.Vectors SET_PACK ART_FOLDER OUT_PACK");
    return 2;
}

var sources = new List<(string Name, Func<string> Svg)>();
foreach (var (name, body) in ReadPack(args[0]))
    sources.Add((name, () => Inflate(body)));
var art = Path.GetFullPath(args[1]);
foreach (var file in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
{
    var name = Path.GetRelativePath(art, file).Replace('\\', '/')[..^4];
    sources.Add((name, () => File.ReadAllText(file)));
}

// The order of a folder's files, as the app lists them.
sources.Sort((a, b) => string.CompareOrdinal(a.Name + ".svg", b.Name + ".svg"));

// The set's names and the art's paths share one index.
if (sources.Select(source => source.Name).Distinct().Count() != sources.Count)
{
    var twice = sources.GroupBy(source => source.Name).Where(group => group.Count() > 1).Select(group => group.Key);
    Console.Error.WriteLine($"error: both the picture set and resources/ have {string.Join(", ", twice)}");
    return 1;
}

var drawings = new byte[sources.Count][];
var failures = new List<string>();
Parallel.For(
    0,
    sources.Count,
    i =>
    {
        try
        {
            drawings[i] = Deflate(Compiler.Compile(sources[i].Name, sources[i].Svg()));
        }
        catch (Exception error)
        {
            lock (failures)
                failures.Add($"error: {sources[i].Name}: {error.Message}");
        }
    }
);
if (failures.Count > 0)
{
    failures.Sort(StringComparer.Ordinal);
    Console.Error.WriteLine(string.Join('\n', failures));
    return 1;
}

var index = new StringBuilder();
var offset = 0;
for (var i = 0; i < sources.Count; i++)
{
    index.Append($"{sources[i].Name} {offset} {drawings[i].Length}\n");
    offset += drawings[i].Length;
}
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[2]))!);
using (var output = new BinaryWriter(File.Create(args[2])))
{
    var indexBytes = Encoding.ASCII.GetBytes(index.ToString());
    output.Write(indexBytes.Length);
    output.Write(indexBytes);
    foreach (var drawing in drawings)
        output.Write(drawing);
}
Console.WriteLine($"Compiled {sources.Count} pictures into {args[2]}.");
return 0;

static IEnumerable<(string Name, byte[] Body)> ReadPack(string path)
{
    var bytes = File.ReadAllBytes(path);
    var length = BitConverter.ToInt32(bytes, 0);
    foreach (var line in Encoding.ASCII.GetString(bytes, 4, length).Split('\n', StringSplitOptions.RemoveEmptyEntries))
    {
        var fields = line.Split(' ');
        yield return (fields[0], bytes[(4 + length + int.Parse(fields[1]))..][..int.Parse(fields[2])]);
    }
}

static string Inflate(byte[] body)
{
    using var reader = new StreamReader(new DeflateStream(new MemoryStream(body), CompressionMode.Decompress));
    return reader.ReadToEnd();
}

static byte[] Deflate(byte[] drawing)
{
    var output = new MemoryStream();
    using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize))
        deflate.Write(drawing);
    return output.ToArray();
}
