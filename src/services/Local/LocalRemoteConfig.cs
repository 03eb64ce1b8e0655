using System.Text.Json;

namespace Playroom.Services.Local;

/// <summary>Takes the remote values from a JSON object: the data folder's file if there is one, else the shipped one.</summary>
/// <param name="inBackground">Reads on another thread, so the answer comes in no fixed frame.</param>
public sealed class LocalRemoteConfig(Stage stage, bool inBackground) : IRemoteConfigSdk
{
    public const string FileName = "remote-config.json";

    IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    Dictionary<string, string> active = [];

    public void SetDefaults(IReadOnlyDictionary<string, string> values) => defaults = values;

    public string GetText(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    public void FetchAndActivate(Action<bool> answer)
    {
        var folder = stage.Device.DataFolder;
        if (inBackground)
            Task.Run(() => Fetch(folder, answer));
        else
            Fetch(folder, answer);
    }

    void Fetch(string? folder, Action<bool> answer)
    {
        var home = folder != null && Path.Exists(Path.Combine(folder, FileName)) ? folder : Resources.Root;
        try
        {
            var values = Read(File.ReadAllText(Path.Combine(home, FileName)));
            stage.Post(() =>
            {
                active = values;
                answer(true);
            });
        }
        catch (Exception fault)
            when (fault is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            stage.Post(() =>
            {
                stage.Log.Warning($"Could not read {FileName}: {fault.Message}");
                answer(false);
            });
        }
    }

    /// <summary>Remote values are texts; any other member stands for its own JSON.</summary>
    static Dictionary<string, string> Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        var values = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
            values[member.Name] = member.Value.ToString();
        return values;
    }
}
