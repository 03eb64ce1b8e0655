/*
 * Plays the game's sound by letting OpenAL pull it from a Mixer. Open opens the default device and
 * a context, then has Start attach a callback buffer to one source and play it; a failure on the
 * way ends in null. From then on OpenAL calls Fill whenever it wants another block, and Fill finds
 * the Mixer through a GCHandle, because native code cannot hold a managed reference. The object
 * owns device, context and handle, and Dispose releases them in that order of need, the handle
 * last.
 */
using System.Runtime.InteropServices;

namespace Playroom.Desktop;

/// <summary>
/// The default output, through the OpenAL that comes with MonoGame. MonoGame's own streams are fed from the main loop
/// and run dry in a slow frame; here the device pulls each block from the mixer just when it needs it.
/// </summary>
sealed unsafe partial class SoundDevice : IDisposable
{
    /// <summary>
    /// Two 4-byte floats to a frame, so 8 bytes; Fill's arithmetic and its spreading loop depend on
    /// this layout.
    /// </summary>
    const int StereoFloats = 0x10011;
    const int SourceBuffer = 0x1009;
    const int DirectChannels = 0x1033;
    const int RemixUnmatched = 2;

    readonly nint device;
    readonly nint context;
    /// <summary>
    /// Not readonly, because Dispose clears the handle inside this struct and on a readonly field
    /// would clear only a copy.
    /// </summary>
    GCHandle<Mixer> mixer;

    SoundDevice(nint device, nint context, Mixer mixer) =>
        (this.device, this.context, this.mixer) = (device, context, new(mixer));

    /// <summary>Null when there is none.</summary>
    public static SoundDevice? Open(Mixer mixer)
    {
        // Comes before the device is opened, since that is when ALSA looks for cards and
        // complains.
        HushAlsa();
        nint device;
        try
        {
            device = alcOpenDevice(0);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (device == 0)
            return null;
        // The context may be 0 here: Start refuses it and Dispose skips it, so it needs no check
        // of its own.
        var open = new SoundDevice(device, alcCreateContext(device, 0), mixer);
        if (open.Start())
            return open;
        open.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The context must not be current when it is destroyed. Destroying it ends the playing
        // that calls Fill, so only afterwards can the handle that Fill looks up be freed.
        alcMakeContextCurrent(0);
        if (context != 0)
            alcDestroyContext(context);
        alcCloseDevice(device);
        mixer.Dispose();
    }

    /// <summary>ALSA prints a page of complaints when it finds no card, where the log has one line.</summary>
    static void HushAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    bool Start()
    {
        if (context == 0 || alcMakeContextCurrent(context) == 0)
            return false;
        // An extension function has to be looked up by name, with a context already current. Null
        // means that this OpenAL lacks it, and Open then answers as if there were no device.
        var setCallback = (delegate* unmanaged<
            uint,
            int,
            int,
            delegate* unmanaged<nint, float*, int, int>,
            nint,
            void>)alGetProcAddress("alBufferCallbackSOFT");
        if (setCallback == null)
            return false;
        alGenBuffers(1, out var buffer);
        alGenSources(1, out var source);
        setCallback(buffer, StereoFloats, AudioClip.SampleRate, &Fill, GCHandle<Mixer>.ToIntPtr(mixer));
        alSourcei(source, SourceBuffer, (int)buffer);
        // Straight to the left and right speakers, with no simulated room or head in between.
        alSourcei(source, DirectChannels, RemixUnmatched);
        alSourcePlay(source);
        // OpenAL keeps an error until it is asked for, so this one check covers the calls above.
        return alGetError() == 0;
    }

    /// <summary>
    /// Runs on a thread of OpenAL's, not the main loop. An exception that escaped into native code
    /// would end the process. Returning fewer bytes than were asked for would end the stream, so
    /// the full count goes back.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Fill(nint mixer, float* stereo, int bytes)
    {
        // Frames, not floats: 4096 bytes make 512.
        var count = bytes / (2 * sizeof(float));
        // The mixer writes one channel into the first half of the buffer, which saves a second
        // buffer.
        GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(stereo, count));
        // Goes backwards so that no sample is overwritten before it is read. With three samples,
        // the last goes from 2 to 4 and 5, then 1 to 2 and 3, then 0 to 0 and 1; forwards, the
        // first step would already destroy sample 1.
        for (var i = count - 1; i >= 0; i--)
            stereo[2 * i + 1] = stereo[2 * i] = stereo[i];
        return bytes;
    }

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial nint alcOpenDevice(nint name);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial byte alcCloseDevice(nint device);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial nint alcCreateContext(nint device, nint attributes);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial byte alcMakeContextCurrent(nint context);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial void alcDestroyContext(nint context);

    [LibraryImport(NativeLibraries.OpenAl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint alGetProcAddress(string name);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial int alGetError();

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial void alGenBuffers(int count, out uint buffer);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial void alGenSources(int count, out uint source);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial void alSourcei(uint source, int property, int value);

    [LibraryImport(NativeLibraries.OpenAl)]
    private static partial void alSourcePlay(uint source);
}
