/*
 * Stands in the place of an analytics SDK that needs no setup: the check answers Available within
 * the call itself, and LogEvent hands each event to JsonLinesFile as one record.
 */
using System.Text.Json.Nodes;

namespace Playroom.Services.Local;

/// <summary>Keeps analytics events in a file of the data folder.</summary>
public sealed class LocalAnalytics(Stage stage) : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    readonly JsonLinesFile file = new(stage, FileName);

    public void CheckDependencies(Action<DependencyStatus> answer) => answer(DependencyStatus.Available);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        // Set by key, so a repeated parameter name keeps its last value.
        foreach (var (key, value) in parameters)
            values[key] = value;
        file.Append(new() { ["event"] = name, ["parameters"] = values });
    }
}
