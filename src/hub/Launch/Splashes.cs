namespace Playroom.Hub;

/// <summary>The studio's splash. It lasts as long as its sound.</summary>
public sealed class Splash_Plimsa(string sceneToGo, AudioClip clip) : Behaviour
{
    readonly AudioSource audioSource = new() { Clip = clip };

    public void PlaySoundFromAnimation()
    {
        audioSource.Volume = AudioManager.Instance.volume_ ? 1 : 0;
        audioSource.Play();
    }

    protected override void OnCreate() => Stage.TargetFrameRate = Stage.Device.RefreshRate;

    protected override void OnStart() => StartRoutine(LoadScene(sceneToGo, clip.Length));

    IEnumerable<Wait> LoadScene(string scene, float waitTime)
    {
        if (Stage.Scenes.LoadInBackground(scene) is not { } load)
            yield break;
        yield return Wait.Seconds(waitTime);
        while (load.Progress < BackgroundLoad.Ready)
            yield return Wait.Frame;
        load.AllowActivation = true;
    }
}

/// <summary>The second splash. Its animation calls both methods.</summary>
public sealed class SplashManager(string scename, AudioClip sonido, AudioClip musica) : Behaviour
{
    public void PlayMusicota()
    {
        Stage.Log.Info("AA");
        Sounds.Play(sonido);
        Sounds.Play(musica);
    }

    public void LoadScene() => StartRoutine(Load());

    IEnumerable<Wait> Load()
    {
        if (Stage.Scenes.LoadInBackground(scename) is not { } load)
            yield break;
        yield return Wait.Until(() => load.Progress >= BackgroundLoad.Ready);
        load.AllowActivation = true;
    }
}

/// <summary>The intro that covers the menu once in a run, and the hand-over from its music to the menu's.</summary>
/// <param name="MainMenu">What is shown when the intro is over.</param>
public sealed class SplashMainMenuManager(Node MainMenu) : Behaviour
{
    float startTime;
    bool tryToShowRate;

    static ZQT_GameManager Manager => ZQT_GameManager.Instance!;

    /// <summary>The end of the intro's animation.</summary>
    public void Disable()
    {
        if (!tryToShowRate)
        {
            RateControllerNew.Instance?.ShowRate();
            Stage.Log.Info("TRY TO SHOW RATE ON SECOND SESION XDXDXDXDXDXDXDXDXDXDXDXDXDXDXD");
        }
        tryToShowRate = true;
        MainMenu.Active = true;
        // The intro shows once in a run; what it drew, its backdrop's window-sized bitmap among it, goes with it.
        Node.DestroyChildren();
        Stage.LeaveBehind();
        Manager.splash = true;
        StartRoutine(HandOverMusic());
    }

    protected override void OnStart()
    {
        if (Manager.splash)
        {
            MainMenu.Active = true;
            StartMenuMusic();
            return;
        }
        AudioManager.Instance.PlayMusicOnce(Manager.splashMusic, 1);
        Stage.Audio.Prepare(Manager.MainMenuMusic);
        startTime = Now;
    }

    IEnumerable<Wait> HandOverMusic()
    {
        yield return Wait.Seconds(Manager.splashMusic.Length - (Now - startTime));
        StartMenuMusic();
    }

    void StartMenuMusic()
    {
        AudioManager.Instance.PlayMusic(Manager.MainMenuMusic, 1);
        Node.Active = false;
    }
}
