using System.Text;
using System.Text.Json.Nodes;

namespace Playroom.Services.Local;

/// <summary>
/// Records in the data folder, one JSON object a line. A full file becomes NAME.old, in place of the one before.
/// On a device without a data folder nothing is written.
/// </summary>
public sealed class JsonLinesFile(Stage stage, string name, int maxBytes = 256 * 1024)
{
    public void Append(JsonObject record)
    {
        if (stage.Device.DataFolder is not { } folder)
            return;
        record.Insert(0, "time", stage.Device.UtcNow);
        var line = Encoding.UTF8.GetBytes(record.ToJsonString() + "\n");
        var path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllBytes(path, line);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            stage.Log.Warning($"Could not write {name}: {fault.Message}");
        }
    }
}
