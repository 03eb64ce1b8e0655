namespace Playroom.Engine;

/// <summary>The files shipped in <c>resources/</c>, by their path with forward slashes.</summary>
public static class Resources
{
    static readonly string[] TextEndings = ["", ".csv", ".txt", ".json"];

    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>A text, or null when there is none. The endings .csv, .txt and .json may be left out.</summary>
    public static string? Text(string path) =>
        TextEndings.Select(ending => Path.Combine(Root, path + ending)).FirstOrDefault(File.Exists) is { } file
            ? File.ReadAllText(file)
            : null;

    public static byte[] Bytes(string path) => File.ReadAllBytes(Path.Combine(Root, path));

    /// <summary>The paths of a folder's files, in the order of their names.</summary>
    public static string[] List(string folder)
    {
        var directory = new DirectoryInfo(Path.Combine(Root, folder));
        return directory.Exists
            ? [.. directory.GetFiles().Select(file => $"{folder}/{file.Name}").Order(StringComparer.Ordinal)]
            : [];
    }
}
