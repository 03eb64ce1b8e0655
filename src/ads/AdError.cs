namespace Vornakit;

/// <summary>A provider's reason for a failure.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
