using System.Text.Json;
using System.Text.Json.Serialization;
using Playroom.Hub;
using Vornakit;

namespace Playroom.App;

/// <summary>The shipped settings file, resources/settings.json. docs/settings.md describes it.</summary>
public sealed record AppSettings
{
    public static AppSettings Shipped { get; } =
        JsonSerializer.Deserialize<AppSettings>(
            Resources.Text("settings.json")!,
            new JsonSerializerOptions { Converters = { new JsonStringEnumConverter() } }
        )!;

    public Links Links { get; init; } = new();
    public AdsSettings Ads { get; init; } = new();

    /// <summary>What the cross-promotion button opens until the remote configuration names something else.</summary>
    public string CrossPromoLink { get; init; } = "";
}
