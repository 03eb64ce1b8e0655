namespace Playroom.Desktop;

/// <summary>Gives the stage its low-memory notice each time that the machine's memory load turns high.</summary>
sealed class MemoryWatch(Stage stage)
{
    const float SecondsBetweenLooks = 10;

    float nextLook = SecondsBetweenLooks;
    bool wasLow;

    public void Update()
    {
        if (stage.RealTime < nextLook)
            return;
        nextLook = stage.RealTime + SecondsBetweenLooks;
        // The runtime measures the load only when it collects, which a steady scene never makes it do.
        GC.Collect(0);
        var memory = GC.GetGCMemoryInfo();
        var isLow = memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;
        if (isLow && !wasLow)
            stage.NotifyLowMemory();
        wasLow = isLow;
    }
}
