/*
 * Sounds the piano's keys and scatters particles where they are touched. A pointer coming onto a
 * key leads to TocarNota, which asks the manager for the sound and the burst, fires the key's
 * animation and locks the key. A key's id is an index into listaNotas, so keys and clips must be
 * numbered alike.
 */
namespace Playroom.Games.Piano;

public sealed class MusicMiniGameManager : Toy
{
    /// <summary>The keys' clips, by note id.</summary>
    public required IReadOnlyList<AudioClip> listaNotas;
    public required Func<Node> partiucla;
    public required Node zonaPArticulas;

    public static MusicMiniGameManager instance => Stage.Current.Instance<MusicMiniGameManager>()!;

    public void PlayNota(int notaId) => Sounds.Play(listaNotas[notaId]);

    /// <summary>
    /// The burst joins its zone first, and is then placed in world coordinates, wherever the zone
    /// itself lies.
    /// </summary>
    public void CreateParticula(Vector2 world) => zonaPArticulas.Add(partiucla()).WorldPosition = world;

    public override void LoadMainMenu() => Stage.Scenes.Load(HubScenes.MainMenu);

    protected override void OnStart()
    {
        ShowBanner();
        AudioManager.Instance.StopMusic(withFade: true);
        foreach (var clip in listaNotas)
            Stage.Audio.Prepare(clip);
    }
}

/// <summary>A key. It sounds when the finger comes onto it, and not again until its animation has unlocked it.</summary>
public sealed class TeclaMusicalScript : Behaviour, IPointerHandler
{
    public required int notaId;
    public required Animator anim;
    public bool lockNota;

    public void OnPointerEnter(Pointer pointer) => TocarNota();

    public void TocarNota()
    {
        if (lockNota)
            return;
        MusicMiniGameManager.instance.PlayNota(notaId);
        MusicMiniGameManager.instance.CreateParticula(Stage.Input.Pointer.Position);
        anim.SetTrigger("Trigger");
        // The animation behind Trigger must end by calling Unlock, or the key stays silent after
        // one touch.
        Lock();
    }

    public void Lock() => lockNota = true;

    public void Unlock() => lockNota = false;
}
