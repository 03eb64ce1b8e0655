namespace Playroom.Engine;

/// <summary>The machine that the app runs on.</summary>
public interface IDevice
{
    string Model { get; }
    int MemoryMegabytes { get; }

    /// <summary>The system's language by its English name, such as "Spanish".</summary>
    string Language { get; }

    /// <summary>The locale's two-letter country code, or empty.</summary>
    string Country { get; }
    float Dpi { get; }
    int RefreshRate { get; }
    DateTime UtcNow { get; }

    /// <summary>The date and time on the device's own calendar, in its time zone.</summary>
    DateTime LocalNow { get; }

    /// <summary>The folder for the app's own files; null when nothing may be written.</summary>
    string? DataFolder { get; }

    /// <summary>Hands an http or https address to the system's browser.</summary>
    void OpenLink(string address);
}

/// <summary>The device of tests and tools: every fact can be set, and links are only noted.</summary>
public sealed class VirtualDevice : IDevice
{
    public string Model { get; set; } = "Virtual device";
    public int MemoryMegabytes { get; set; } = 8192;
    public string Language { get; set; } = "English";
    public string Country { get; set; } = "GB";
    public float Dpi { get; set; } = 96;
    public int RefreshRate { get; set; } = 60;
    public DateTime UtcNow { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);
    public string? DataFolder { get; set; }
    public List<string> OpenedLinks { get; } = [];

    public void OpenLink(string address) => OpenedLinks.Add(address);
}
