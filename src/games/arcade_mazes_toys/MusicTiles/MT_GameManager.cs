/*
 * Runs a looping tune: on each beat the tiles of one step sound and the animals move with them.
 * OnStart places the animals, hands the tiles their pictures and notes, and unlocks them after 0.2
 * seconds. PlayPause only sets flags and the pointer; UpdateDueIn then tells when the next update
 * is needed, and UpdateGame starts the run or calls PlayStep. One counter indexes both panels, so
 * they need the same number of steps.
 */
using Vornakit;

namespace Playroom.Games.MusicTiles;

/// <summary>The clips of one instrument or pair of drums, by note.</summary>
public sealed record Instrumentos(IReadOnlyList<AudioClip> notas_);

/// <summary>The step sequencer. Steps are the children of the two panels, and play from the last child to the first.</summary>
public sealed class MT_GameManager : Toy
{
    public const int MelodyNotes = 8;

    public required IReadOnlyList<Instrumentos> instrumentos;
    public required IReadOnlyList<Instrumentos> percusiones;
    public required IReadOnlyList<Picture> activeSprites;
    public required IReadOnlyList<Picture> inactiveSprites;
    public required IReadOnlyList<Picture> activeTamborSp;
    public required IReadOnlyList<Picture> inactiveTambor;
    public required Node panelTilesMusica;
    public required Node panelTilesTambor;
    public required Slider scrollbar;
    public required Label bpmText;
    public required Node notePointer;
    public required Node PlayButton;
    public required Node StopButton;

    /// <summary>
    /// Picks from both instrumentos and Soloists, as currentPercusion does from percusiones and
    /// Drummers, so each pair of lists must match in length and order.
    /// </summary>
    public int currentInstrumento;
    public int currentPercusion;
    public int bpm = 60;

    /// <summary>The step to play next.</summary>
    public int counter;
    public bool playCounter;
    public InstrumentAnimalFunctions? instrumentAnim;
    public PercuisionAnimalFunctions? percusionAnim;

    bool startCounter;
    float lastNote;

    public static MT_GameManager Instance => Stage.Current.Instance<MT_GameManager>()!;

    /// <summary>A template for each melody set.</summary>
    public required IReadOnlyList<Func<Node>> Soloists { get; init; }

    /// <summary>A template for each drum set.</summary>
    public required IReadOnlyList<Func<Node>> Drummers { get; init; }
    public required Node SoloistPlace { get; init; }
    public required Node DrummerPlace { get; init; }

    int LastStep => panelTilesMusica.Children.Count - 1;

    /// <summary>
    /// Starts or stops, depending on playCounter. Stopping goes back to LastStep, the step that
    /// plays first, so a new run begins there and does not resume.
    /// </summary>
    public void PlayPause()
    {
        playCounter = startCounter = !playCounter;
        (PlayButton.Active, StopButton.Active) = (!playCounter, playCounter);
        if (!playCounter)
            PointAt(counter = LastStep);
    }

    public void bpmChange()
    {
        // The scale runs backwards: 0 gives 180 beats a minute, 0.2 gives 156 and 1 gives 60.
        // Within that range bpm stays above zero, which 60f / bpm relies on.
        bpm = (int)(180 - 120 * scrollbar.Value);
        bpmText.Text = bpm.ToString();
    }

    public void CambioNotasDcha() => ChangeSoloist(1);

    public void CambioNotasIzda() => ChangeSoloist(-1);

    public void CambioPercDcha() => ChangeDrummer(1);

    public void CambioPercIzda() => ChangeDrummer(-1);

    public override void LoadMainMenu()
    {
        Stage.Scenes.Load(HubScenes.MainMenu);
        AdsManager.Instance?.ShowInterstitialAd();
    }

    protected override void OnStart()
    {
        AudioManager.Instance.StopMusic(withFade: true);
        ShowBanner();
        notePointer.Active = false;
        PointAt(LastStep);
        bpmChange();
        ChangeDrummer(0);
        ChangeSoloist(0);
        InitializeTiles();
        After(0.2f, DisableHoroziontal);
        foreach (var clip in instrumentos.Concat(percusiones).SelectMany(set => set.notas_))
            Stage.Audio.Prepare(clip);
    }

    protected override void OnBack() => LoadMainMenu();

    /// <summary>Each note of the tune is due at its beat.</summary>
    protected override float UpdateDueIn =>
        startCounter ? 0
        : playCounter ? MathF.Max(0, lastNote + 60f / bpm - Now)
        : float.PositiveInfinity;

    protected override void UpdateGame()
    {
        // The beat is counted from this moment, so the first step sounds one beat after the start:
        // about 0.38 seconds at 156 beats a minute.
        if (startCounter)
        {
            (startCounter, lastNote, notePointer.Active) = (false, Now, true);
            PointAt(counter = LastStep);
        }
        if (playCounter && Now - lastNote >= 60f / bpm)
            PlayStep();
    }

    void PlayStep()
    {
        // Counts from now, not from when the beat was due, so a late update delays the tune and
        // does not make it catch up in a burst.
        lastNote = Now;
        PointAt(counter);
        notePointer.Get<Animator>()!.SetTrigger("Beat");

        var melody = false;
        // The |= does not short-circuit, so all the lit tiles of a chord sound.
        foreach (var tile in panelTilesMusica.Children[counter].All<MusicTile>())
            melody |= tile.PlayMusic();
        // A drum step must have two children, left then right. Both are played before the choice
        // below, so that a double hit gets PlayBoth in place of one single move.
        var drums = panelTilesTambor.Children[counter].Children;
        var (left, right) = (drums[0].Get<MusicTile>()!.PlayMusic(), drums[1].Get<MusicTile>()!.PlayMusic());
        if (left && right)
            percusionAnim?.PlayBoth();
        else if (left)
            percusionAnim?.PlayLeft();
        else if (right)
            percusionAnim?.PlayRight();
        if (melody)
            instrumentAnim?.Play();

        counter = counter == 0 ? LastStep : counter - 1;
        Stage.Log.Info($"{panelTilesMusica.Children[counter].WorldPosition.Y}");
    }

    void InitializeTiles()
    {
        // Row r counts from the top: row 0 gets note 7 and row 7 gets note 0. The idle pictures
        // alternate by step, which sets neighbouring columns apart.
        foreach (var (s, step) in panelTilesMusica.Children.Index())
        foreach (var (r, tile) in step.All<MusicTile>().Index())
            tile.Initialize(
                activeSprites[r % activeSprites.Count],
                inactiveSprites[s % inactiveSprites.Count],
                MelodyNotes - 1 - r % MelodyNotes,
                percussion: false
            );
        // The lit pictures are indexed without wrapping here, so there must be one for each drum
        // row.
        foreach (var (s, step) in panelTilesTambor.Children.Index())
        foreach (var (r, tile) in step.All<MusicTile>().Index())
            tile.Initialize(
                activeTamborSp[r],
                inactiveTambor[s % inactiveTambor.Count],
                Math.Min(r, 2),
                percussion: true
            );
    }

    /// <summary>The tiles have found their places: the steps' layouts rest, and the tiles can be switched.</summary>
    void DisableHoroziontal()
    {
        foreach (var step in panelTilesMusica.Children.Concat(panelTilesTambor.Children))
        {
            step.Get<Layout>()!.Enabled = false;
            foreach (var tile in step.All<MusicTile>())
                tile.enableStop = false;
        }
    }

    void PointAt(int step) =>
        notePointer.WorldPosition = notePointer.WorldPosition with
        {
            X = panelTilesMusica.Children[step].WorldPosition.X,
        };

    void ChangeSoloist(int by) => Change(ref currentInstrumento, by, Soloists, SoloistPlace);

    void ChangeDrummer(int by) => Change(ref currentPercusion, by, Drummers, DrummerPlace);

    static void Change(ref int current, int by, IReadOnlyList<Func<Node>> templates, Node place)
    {
        // Adding the count keeps the remainder from going negative: with three templates, 0 - 1 +
        // 3 gives 2, so stepping back from the first reaches the last. An empty list would divide
        // by zero.
        current = (current + by + templates.Count) % templates.Count;
        place.DestroyChildren();
        place.Add(templates[current]());
    }
}
