namespace Playroom.Desktop.Tests;

/// <summary>A process that counts up in the preferences, and prints each number once it is saved.</summary>
static class EndlessSaver
{
    public static string Padding(int count) => new((char)('a' + count % 26), 50_000);

    static void Main(string[] args)
    {
        using var folder = DataFolder.Claim(args[0]);
        var preferences = new Preferences(new PreferenceFile(folder.Path, new Log()));
        for (var count = preferences.GetInt("count") + 1; ; count++)
        {
            preferences.SetInt("count", count);
            preferences.SetString("padding", Padding(count));
            preferences.Save();
            Console.WriteLine(count);
        }
    }
}
