/*
 * Turns the paid-impression events of both ad back ends into one AdRevenue shape and hands each
 * record to the sdk given at construction. OnCreate registers the tracker with the stage and
 * subscribes two handlers to AdsManager.Events. Each handler maps its own payload, and OnDestroy
 * takes both handlers off again.
 */
namespace Vornakit;

/// <summary>One paid impression. Only the mediator tells the last five.</summary>
public sealed record AdRevenue(
    string AdPlatform,
    string Currency,
    double Revenue,
    string NetworkName,
    string? AdUnitId = null,
    string? AdUnitName = null,
    string? ImpressionId = null,
    string? PlacementName = null,
    string? AdType = null
);

public interface IAttributionSdk
{
    void ReportAdRevenue(AdRevenue record);
}

/// <summary>Reports the revenue of every paid impression, from either back end.</summary>
public sealed class AttributionImpressionTracker(IAttributionSdk sdk) : Behaviour
{
    public static AttributionImpressionTracker? Instance => Stage.Current.Instance<AttributionImpressionTracker>();

    protected override void OnCreate()
    {
        // A second tracker has to leave before it subscribes, or each impression would be reported
        // twice.
        if (Instance != null)
        {
            Remove();
            return;
        }
        Stage.Register(this);
        AdsManager.Events.OnPaidEvent_Network.Add(NetworkOnPaidEvent);
        AdsManager.Events.OnPaidEvent_Mediation.Add(MediationOnPaidEvent);
    }

    protected override void OnDestroy()
    {
        AdsManager.Events.OnPaidEvent_Network.Remove(NetworkOnPaidEvent);
        AdsManager.Events.OnPaidEvent_Mediation.Remove(MediationOnPaidEvent);
    }

    /// <summary>
    /// Micros are millionths of a currency unit, so 2,500,000 is reported as 2.5.
    /// </summary>
    void NetworkOnPaidEvent(AdValue adValue, string mediationAdapterClassName) =>
        sdk.ReportAdRevenue(new("network", adValue.Currency, adValue.Micros / 1_000_000f, mediationAdapterClassName));

    /// <summary>
    /// ImpressionData carries no currency, so USD is set here, and a null revenue is reported as 0.
    /// </summary>
    void MediationOnPaidEvent(ImpressionData impression) =>
        sdk.ReportAdRevenue(
            new("mediation", "USD", impression.Revenue ?? 0, impression.AdNetwork)
            {
                AdUnitId = impression.InstanceId,
                AdUnitName = impression.InstanceName,
                ImpressionId = impression.AuctionId,
                PlacementName = impression.Placement,
                AdType = impression.AdUnit,
            }
        );
}
