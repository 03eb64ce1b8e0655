namespace Playroom.Hub;

/// <summary>Shorthands for the <see cref="AudioManager"/>.</summary>
public static class Sounds
{
    /// <summary>The click of every button, with or without the game manager.</summary>
    public static void Click() => Play(ZQT_GameManager.Instance?.buttonClip ?? Sfx.Click);

    public static AudioSource Play(AudioClip clip, float volume = 1) => AudioManager.Instance.PlaySound(clip, volume);
}
