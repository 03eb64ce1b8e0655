/*
 * Holds the remotely tunable times and limits and turns played seconds into an ad phase. Read
 * parses the JSON and raises negative phase times to zero, which PhaseAt relies on, and properties
 * missing from the JSON keep the defaults given here.
 */
using System.Text.Json;

namespace Vornakit;

public sealed partial class AdsManager
{
    /// <summary>What to do on a device that froze in an earlier run.</summary>
    public enum ActionsWithANR
    {
        NONE,
        CHANGE_TO_MEDIATION,
        NOADS,
    }

    /// <summary>The remote value "AdSettings". Times are seconds of play.</summary>
    public sealed record RemoteConfigStructure
    {
        public int TimeNoAds { get; init; } = 100;
        public int TimeHighCPM { get; init; } = 100;
        public int TimeMediumCPM { get; init; } = 100;

        /// <summary>A device with less memory takes the low-end times.</summary>
        public int RAM_Limit_GB { get; init; } = 2;
        public int LowEndTimeNoAds { get; init; } = 200;
        public int LowEndTimeHighCPM { get; init; } = 200;
        public int LowEndTimeMediumCPM { get; init; } = 200;
        public float TimeBetweenFullScreenAds { get; init; } = 30;
        /// <summary>
        /// Defaults to NONE, the zero value. The serializer runs with its default options, so the
        /// JSON must hold a number, such as 1 for CHANGE_TO_MEDIATION; a name makes Read return
        /// null.
        /// </summary>
        public ActionsWithANR ActionWithANR { get; init; }

        /// <summary>Null when the text is not such an object.</summary>
        public static RemoteConfigStructure? Read(string json)
        {
            try
            {
                return JsonSerializer.Deserialize<RemoteConfigStructure>(json)?.RemoveNegatives();
            }
            catch (JsonException)
            {
                return null;
            }
        }

        public int GetTimeNoAds(bool isLowMemoryDevice) => isLowMemoryDevice ? LowEndTimeNoAds : TimeNoAds;

        public int GetTimeHighCPM(bool isLowMemoryDevice) => isLowMemoryDevice ? LowEndTimeHighCPM : TimeHighCPM;

        public int GetTimeMediumCPM(bool isLowMemoryDevice) => isLowMemoryDevice ? LowEndTimeMediumCPM : TimeMediumCPM;

        /// <summary>
        /// Takes each phase's length off the played time until the rest falls inside one. With the
        /// high-end defaults, 250 leaves 150 and then 50, which is under 100 and gives MEDIUM_CPM;
        /// 300 gives NORMAL_CPM. A limit belongs to the next phase, so 100 is already HIGH_CPM.
        /// </summary>
        public AdPhase PhaseAt(long playedSeconds, bool isLowMemoryDevice)
        {
            if ((playedSeconds -= GetTimeNoAds(isLowMemoryDevice)) < 0)
                return AdPhase.NO_ADS;
            if ((playedSeconds -= GetTimeHighCPM(isLowMemoryDevice)) < 0)
                return AdPhase.HIGH_CPM;
            return playedSeconds < GetTimeMediumCPM(isLowMemoryDevice) ? AdPhase.MEDIUM_CPM : AdPhase.NORMAL_CPM;
        }

        /// <summary>
        /// With zero lengths PhaseAt gives NORMAL_CPM at 0 seconds, so ElapsedTimeRoutine ends at
        /// once.
        /// </summary>
        internal RemoteConfigStructure WithoutWaits() => WithPhaseTimes(_ => 0) with { TimeBetweenFullScreenAds = 1 };

        /// <summary>
        /// A negative length would add to the played time in PhaseAt instead of using it up.
        /// </summary>
        RemoteConfigStructure RemoveNegatives() =>
            WithPhaseTimes(time => Math.Max(time, 0)) with
            {
                RAM_Limit_GB = Math.Max(RAM_Limit_GB, 0),
            };

        RemoteConfigStructure WithPhaseTimes(Func<int, int> change) =>
            this with
            {
                TimeNoAds = change(TimeNoAds),
                TimeHighCPM = change(TimeHighCPM),
                TimeMediumCPM = change(TimeMediumCPM),
                LowEndTimeNoAds = change(LowEndTimeNoAds),
                LowEndTimeHighCPM = change(LowEndTimeHighCPM),
                LowEndTimeMediumCPM = change(LowEndTimeMediumCPM),
            };
    }
}
