namespace Playroom.Players.ArcadeMazesToys;

/// <summary>What <c>./dev levels</c> found for a physics puzzle: <c>SCENE.solutions</c>, a line a level.</summary>
public static class StoredSolutions
{
    public static string Read(string scene, int level)
    {
        using var reader = new StreamReader(
            typeof(StoredSolutions).Assembly.GetManifestResourceStream($"{scene}.solutions")!
        );
        return reader.ReadToEnd().Split('\n')[level];
    }

    /// <param name="resources">The repository's <c>resources</c> folder.</param>
    public static void Write(string resources, string scene, IEnumerable<string> lines) =>
        File.WriteAllText(
            Path.Combine(resources, $"../tests/players/ArcadeMazesToys/{scene}.solutions"),
            string.Join('\n', lines) + '\n'
        );
}
