using System.Text.Json;
using System.Text.Json.Serialization;
using Playroom.Services.Local;

namespace Vornakit.Local;

/// <summary>Keeps the paid impressions in a file of the data folder, unless a parent has refused that.</summary>
public sealed class LocalAttribution(Stage stage) : IAttributionSdk
{
    public const string FileName = "attribution.jsonl";

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    readonly JsonLinesFile file = new(stage, FileName);

    public void ReportAdRevenue(AdRevenue record)
    {
        if (!LocalConsent.IsRefused(stage.Preferences))
            file.Append(JsonSerializer.SerializeToNode(record, Format)!.AsObject());
    }
}
