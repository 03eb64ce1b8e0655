using System.Runtime.InteropServices;

namespace Playroom.Desktop;

/// <summary>Keeps what earlier scenes used from piling up in the process.</summary>
static class Heap
{
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>Left alone, the GNU allocator learns to keep freed bitmaps for itself, in a heap for each thread.</summary>
    static readonly bool IsGnu =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "gnu_get_libc_version", out _);

    public static void Prepare()
    {
        if (!IsGnu)
            return;
        SetOption(MmapThreshold, 512 << 10);
        SetOption(ArenaMax, 1);
    }

    /// <summary>
    /// Takes 5 to 10 ms, so it belongs where a pause goes unseen. Only an aggressive collection makes the runtime give
    /// back what it keeps once a scene has been built: some 20 MB, more than it counts as committed.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (IsGnu)
            Trim(0);
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint keptBytes);
}
