namespace Playroom.Desktop;

/// <summary>Makes a stage heard, if the machine has a sound device.</summary>
sealed class Speaker : IDisposable
{
    readonly Stage stage;
    readonly ClipCache clips;
    readonly Mixer mixer;
    readonly Task<SoundDevice?> device;

    public Speaker(Stage stage)
    {
        this.stage = stage;
        clips = new(fault => stage.Post(() => stage.Log.Error(fault)));
        mixer = new(clips.Get);
        // Finding a device can take a good part of a second, which the first frame should not wait for.
        device = Task.Run(Open);
        stage.Audio.Preparing += Prepare;
    }

    /// <summary>Call after each step.</summary>
    public void Update()
    {
        if (device is { IsCompleted: true, Result: not null })
            mixer.Follow(stage.Audio, stage.IsPaused);
    }

    public void Watch() => clips.Watch();

    public void ForgetUnasked() => clips.ForgetUnasked();

    public void Dispose()
    {
        stage.Audio.Preparing -= Prepare;
        if (device.Result is not { } open)
            return;
        mixer.Follow(stage.Audio, paused: true);
        // Lets the fade reach the device, so that the app does not end on a click.
        Thread.Sleep(60);
        open.Dispose();
    }

    SoundDevice? Open()
    {
        var open = SoundDevice.Open(mixer);
        if (open == null)
            stage.Post(() => stage.Log.Warning("There is no sound device, so play is silent."));
        return open;
    }

    void Prepare(AudioClip clip)
    {
        if (device is not { IsCompleted: true, Result: null })
            clips.Get(clip);
    }
}
