/*
 * Plays effects and music and keeps their volume in line with the sound switch. Every sound starts
 * through Play, where Audible turns the wanted volume into 0 while the switch is off. A change of
 * music takes several frames: FadeTo notes the next clip and the time, and OnUpdate lowers the
 * volume, stops the old piece and starts the new one. Other code reaches the manager through
 * Instance, which works only after OnCreate has run.
 */
namespace Playroom.Hub;

/// <summary>The app's sound: one music channel that fades between pieces, any number of effects, and the sound switch.</summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>Keeps the manager within reach while the stage is torn down, when games still stop their sounds.</summary>
    sealed class Holder
    {
        public AudioManager? First;
    }

    public readonly List<AudioSource> fxSources_ = [];
    /// <summary>
    /// OnUpdate doesn't clear finished sources from this list as it does with fxSources_. They stay
    /// for reuse until DeleteManualSource takes them out.
    /// </summary>
    public readonly List<AudioSource> fxSourcesManual_ = [];
    public readonly AudioSource musicSource_ = new() { Loop = true };

    /// <summary>The piece that follows the running fade; null for silence.</summary>
    public AudioClip? nextMusicClip_;
    public float nextMusicVolume_ = 1;
    public float currentMusicVolume_ = 1;
    public bool changingMusic_;
    public float fadeTimeInSeconds_ = 0.3f;

    /// <summary>When the running fade began.</summary>
    public float startTime_;

    /// <summary>The sound switch. While it is off everything still plays, at volume 0.</summary>
    public bool volume_ = true;

    public static AudioManager Instance =>
        Stage.Current.Shared<Holder>().First ?? throw new InvalidOperationException("The app has not been started.");

    public void PlayMusic(AudioClip clip, float playVolume = 1)
    {
        RequestMusic(clip, playVolume);
        musicSource_.Loop = true;
    }

    public void PlayMusicOnce(AudioClip clip, float playVolume = 1)
    {
        // Leaves a piece that is already playing wholly alone. Without this return, a looping
        // piece that is asked for again would lose its loop and end.
        if (musicSource_.IsPlaying && musicSource_.Clip == clip)
            return;
        RequestMusic(clip, playVolume);
        musicSource_.Loop = false;
    }

    public void StopMusic(bool withFade)
    {
        if (withFade)
            FadeTo(null);
        else
            musicSource_.Stop();
    }

    public bool IsMusicPlaying() => musicSource_.IsPlaying;

    public AudioSource PlaySound(AudioClip clip, float playVolume = 1) => Start(fxSources_, new(), clip, playVolume);

    public AudioSource PlayLoopingSound(AudioClip clip, float playVolume = 1) =>
        Start(fxSources_, new() { Loop = true }, clip, playVolume);

    /// <summary>
    /// False for null, for a manual source, and for an effect that has ended and been cleared away.
    /// A stopped source stays in the list until the next OnUpdate.
    /// </summary>
    public bool StopSound(AudioSource? source)
    {
        if (source == null || !fxSources_.Contains(source))
            return false;
        source.Stop();
        return true;
    }

    /// <summary>Stops the effects. Music and manual sources go on.</summary>
    public void StopAllSounds() => fxSources_.ForEach(source => source.Stop());

    /// <summary>Plays on a source that the caller keeps: a new one, or one that this method gave out before.</summary>
    public AudioSource? PlayManualSound(AudioClip clip, AudioSource? source, float playVolume = 1)
    {
        if (source == null)
            return Start(fxSourcesManual_, new(), clip, playVolume);
        // A source that isn't in the manual list, such as one already deleted, isn't played, and
        // the caller gets null.
        return fxSourcesManual_.Contains(source) ? Play(source, clip, playVolume) : null;
    }

    public bool IsManualSoundPlaying(AudioSource? source) =>
        source is { IsPlaying: true } && fxSourcesManual_.Contains(source);

    public bool DeleteManualSource(AudioSource? source)
    {
        if (source == null || !fxSourcesManual_.Remove(source))
            return false;
        source.Stop();
        return true;
    }

    /// <summary>
    /// Sets levels only: the sources play on, and neither volume_ nor the stored switch changes.
    /// </summary>
    public void MuteAll() => SetLevels(fxSources_.Concat(fxSourcesManual_), 0, 0);

    public void UnMuteAll() => SetLevels(fxSources_.Concat(fxSourcesManual_), 1, currentMusicVolume_);

    public bool GetVolume() => volume_;

    public void ToggleVolume()
    {
        StoreSwitch(!volume_);
        SetLevels(fxSources_, Audible(1), Audible(1));
    }

    public void SetVolume(bool opt)
    {
        StoreSwitch(opt);
        if (opt)
            UnMuteAll();
        else
            MuteAll();
    }

    /// <summary>Sets the switch as it was last stored.</summary>
    public void RestoreSwitch()
    {
        // Without a stored value the sound is on.
        volume_ = Stage.Preferences.GetInt(ZQT_GameManager.PP_Sound, 1) == 1;
        if (!volume_)
            MuteAll();
    }

    protected override void OnCreate()
    {
        // The first manager keeps the place; a later one neither replaces it nor restores the
        // switch.
        Stage.Shared<Holder>().First ??= this;
        if (Instance == this && ZQT_GameManager.Instance != null)
            RestoreSwitch();
    }

    /// <summary>Only a change of music is followed frame by frame.</summary>
    protected override float UpdateDueIn => changingMusic_ ? 0 : float.PositiveInfinity;

    protected override void OnUpdate()
    {
        fxSources_.RemoveAll(static source => !source.IsPlaying);
        if (!changingMusic_)
            return;
        // The share of the fade that has passed: 0.15 of 0.3 seconds gives 0.5. A late frame can
        // go beyond 1, say 1.5, and the clamp then keeps the volume at 0 instead of -0.5.
        var faded = (Now - startTime_) / fadeTimeInSeconds_;
        // With the switch off the volume is already 0, and writing the fade's level would make the
        // music heard again.
        if (volume_)
            musicSource_.Volume = Maths.Clamp01(1 - faded);
        if (faded < 1)
            return;
        // Cleared before the test for silence, so that both endings stop the frame-by-frame
        // updates.
        changingMusic_ = false;
        musicSource_.Stop();
        if (nextMusicClip_ == null)
            return;
        currentMusicVolume_ = nextMusicVolume_;
        Play(musicSource_, nextMusicClip_, nextMusicVolume_);
    }

    void RequestMusic(AudioClip clip, float playVolume)
    {
        // Silence lets the clip start at once, another piece is faded out first, and a request for
        // the piece already playing falls through both branches and changes nothing here.
        if (!musicSource_.IsPlaying)
        {
            if (volume_)
                currentMusicVolume_ = playVolume;
            Play(musicSource_, clip, playVolume);
        }
        else if (musicSource_.Clip != clip)
        {
            nextMusicVolume_ = playVolume;
            Stage.Audio.Prepare(clip);
            FadeTo(clip);
        }
    }

    /// <summary>
    /// A call during a fade replaces the next clip and restarts the clock, so the last request
    /// wins.
    /// </summary>
    void FadeTo(AudioClip? next) => (nextMusicClip_, changingMusic_, startTime_) = (next, true, Now);

    AudioSource Start(List<AudioSource> sources, AudioSource source, AudioClip clip, float playVolume)
    {
        sources.Add(source);
        return Play(source, clip, playVolume);
    }

    AudioSource Play(AudioSource source, AudioClip clip, float playVolume)
    {
        (source.Clip, source.Volume) = (clip, Audible(playVolume));
        // Started even at volume 0, so that a long sound can be heard when the switch is turned on
        // midway.
        source.Play();
        return source;
    }

    float Audible(float volume) => volume_ ? volume : 0;

    void SetLevels(IEnumerable<AudioSource> sources, float effects, float music)
    {
        foreach (var source in sources)
            source.Volume = effects;
        musicSource_.Volume = music;
    }

    /// <summary>
    /// Changes and saves the switch but touches no source; the callers set the levels afterwards.
    /// </summary>
    void StoreSwitch(bool on)
    {
        volume_ = on;
        Stage.Preferences.SetInt(ZQT_GameManager.PP_Sound, on ? 1 : 0);
        Stage.Preferences.Save();
    }
}
