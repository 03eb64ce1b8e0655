using System.Text.Json;
using Playroom.Hub;

namespace Playroom.App;

/// <summary>The shipped settings file, resources/settings.json. docs/settings.md describes it.</summary>
public sealed record AppSettings
{
    public static AppSettings Shipped { get; } =
        JsonSerializer.Deserialize<AppSettings>(Resources.Text("settings.json")!)!;

    public Links Links { get; init; } = new();
}
