namespace Vornakit;

public enum AdMetric
{
    REQUEST,
    FILL,
    NOFILL,
}

/// <summary>Request statistics of one format. There are never fewer requests than answers.</summary>
public sealed class Metrics
{
    readonly int[] m_values = new int[3];

    public int GetValue(AdMetric metric) => m_values[(int)metric];

    public void AddMetric(AdMetric metric)
    {
        m_values[(int)metric]++;
        BalanceRequests();
    }

    void BalanceRequests() =>
        m_values[(int)AdMetric.REQUEST] = Math.Max(
            GetValue(AdMetric.REQUEST),
            GetValue(AdMetric.FILL) + GetValue(AdMetric.NOFILL)
        );
}
