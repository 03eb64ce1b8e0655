/*
 * Stores a flat JSON object of whole numbers and strings in a main file and a spare. Write
 * replaces the main file first and the spare after it; Read uses the main file if it is whole,
 * else the spare if that is whole, else whatever entries the main file gave, and then repairs the
 * main file. Both save through Attempt, which turns file faults into a false result and a log
 * line.
 */
using System.Buffers;
using System.Text.Json;

namespace Playroom.Desktop;

/// <summary>Keeps the preferences in <c>preferences.json</c>, with a spare copy for the day that it is damaged.</summary>
sealed class PreferenceFile(string folder, Log log) : IPreferenceStorage
{
    readonly string path = Path.Combine(folder, "preferences.json");
    readonly string sparePath = Path.Combine(folder, "preferences.spare.json");
    readonly string damagedPath = Path.Combine(folder, "preferences.damaged.json");
    /// <summary>
    /// True from a failed save until one succeeds, so that a run of failures is logged once.
    /// </summary>
    bool isFailing;

    public IReadOnlyDictionary<string, object> Read()
    {
        // No save ever leaves the file missing, so someone who deleted it wants a fresh start.
        var values = new Dictionary<string, object>();
        // TryRead fills the dictionary even when it answers false, and those entries are the last
        // resort below.
        if (!File.Exists(path) || TryRead(path, values))
            return values;

        var spare = new Dictionary<string, object>();
        var hasSpare = TryRead(sparePath, spare);
        log.Warning(
            $"{path} is damaged and is set aside as {Path.GetFileName(damagedPath)}. "
                + (
                    hasSpare
                        ? "The last good copy is used."
                        : "There is no good copy, so only what can be read is kept."
                )
        );
        // One or the other, never a blend: a whole spare wins even over newer entries that
        // survived in the damaged file.
        values = hasSpare ? spare : values;
        // The result is not needed: the values are returned even if the repair cannot be written,
        // and the next Read then meets the same damage.
        Attempt(() => Disk.Replace(path, ToJson(values), durably: true, keepOldAs: damagedPath));
        return values;
    }

    public bool Write(IReadOnlyDictionary<string, object> values) =>
        Attempt(() =>
        {
            var json = ToJson(values);
            // The order matters: if this throws, the spare still holds the earlier save, and by
            // the time the spare is touched the main file is already on the disk.
            Disk.Replace(path, json, durably: true);
            Disk.Replace(sparePath, json, durably: false);
        });

    /// <summary>
    /// Only file faults are absorbed. Anything else, such as a value of the wrong type in ToJson,
    /// goes on to the caller.
    /// </summary>
    bool Attempt(Action write)
    {
        try
        {
            write();
            isFailing = false;
        }
        catch (Exception fault) when (fault.IsFileFault())
        {
            if (!isFailing)
                log.Error($"The preferences could not be saved: {fault.Message}");
            isFailing = true;
        }
        return !isFailing;
    }

    /// <summary>Gathers what can be read of a file, and answers whether that is all of it.</summary>
    static bool TryRead(string path, Dictionary<string, object> values)
    {
        try
        {
            using var file = File.OpenRead(path);
            // The whole text is parsed before any entry is taken, so a syntax error or an empty
            // file yields no entries at all.
            using var json = JsonDocument.Parse(file);
            var isWhole = true;
            // A root that is not an object throws InvalidOperationException here, caught below. Of
            // two entries with one name, the later stays.
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                // An entry such as true, 1.5 or 3000000000 is passed over and marks the file as
                // not whole, but reading goes on to rescue the rest.
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number))
                    values[entry.Name] = number;
                else
                    isWhole = false;
            }
            return isWhole;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException || fault.IsFileFault())
        {
            return false;
        }
    }

    static byte[] ToJson(IReadOnlyDictionary<string, object> values)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the bytes are taken, as that flushes its last part
        // into them.
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true }))
        {
            json.WriteStartObject();
            // Ordinal order gives the same values the same bytes, whatever the dictionary's order
            // or the user's language.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                if (values[key] is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)values[key]);
            }
            json.WriteEndObject();
        }
        return [.. bytes.WrittenSpan, (byte)'\n'];
    }
}
