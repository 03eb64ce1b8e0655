/*
 * Holds one switchable cell of the board: its pictures, its note and whether it is on. The manager
 * must call Initialize, which leaves the tile off and locked, and later clear enableStop before
 * taps count. A tap goes through SwapStatus and the beat through PlayMusic; both sound the clip
 * from the set chosen at that moment, so a change of animal is heard from the next note on.
 */
namespace Playroom.Games.MusicTiles;

/// <summary>One note or drum of one step.</summary>
public sealed class MusicTile : Behaviour
{
    public required Image image;
    public required Animator animator;

    /// <summary>Switched on.</summary>
    public bool activeB;
    public int nota;
    public bool isPercusion;

    /// <summary>The tile cannot be switched yet.</summary>
    public bool enableStop = true;

    Picture? activeSp;
    Picture? inactiveSp;

    static MT_GameManager Band => MT_GameManager.Instance;

    public void Initialize(Picture active, Picture inactive, int note, bool percussion)
    {
        (activeSp, inactiveSp, nota, isPercusion) = (active, inactive, note, percussion);
        (enableStop, activeB, image.Picture) = (true, false, inactive);
    }

    public void SwapStatus()
    {
        if (enableStop)
            return;
        activeB = !activeB;
        image.Picture = activeB ? activeSp : inactiveSp;
        // A tile just switched off answers false here, so only switching on moves an animal. On
        // the beat the manager moves them itself, once for the whole step.
        if (!PlayMusic())
            return;
        if (!isPercusion)
            Band.instrumentAnim?.Play();
        else if (nota == 0)
            Band.percusionAnim?.PlayLeft();
        else
            Band.percusionAnim?.PlayRight();
    }

    /// <summary>Sounds the tile if it is on, and answers whether it is.</summary>
    public bool PlayMusic()
    {
        if (!activeB)
            return false;
        var set = isPercusion ? Band.percusiones[Band.currentPercusion] : Band.instrumentos[Band.currentInstrumento];
        Sounds.Play(set.notas_[nota]);
        animator.SetTrigger("Trigger");
        return true;
    }

    public void CambiaNota(int note) => nota = note;
}
