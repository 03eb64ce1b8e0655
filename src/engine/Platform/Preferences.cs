namespace Playroom.Engine;

/// <summary>Where preferences last between runs. Every value is an <see cref="int"/> or a <see cref="string"/>.</summary>
public interface IPreferenceStorage
{
    IReadOnlyDictionary<string, object> Read();

    /// <summary>False when the values could not be stored.</summary>
    bool Write(IReadOnlyDictionary<string, object> values);
}

/// <summary>Integers and strings by key. A value of the wrong type reads as the default.</summary>
public sealed class Preferences(IPreferenceStorage? storage = null)
{
    readonly Dictionary<string, object> values = storage == null ? [] : new(storage.Read());
    bool changed;

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Does nothing when no value has changed since the last save.</summary>
    public void Save()
    {
        if (changed)
            changed = storage?.Write(values) == false;
    }

    void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
