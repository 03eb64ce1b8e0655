/*
 * Runs one round of a code-breaking game. InitGame draws a palette and a code, has the garden
 * build the beds and opens the first one. Taps then arrive through ClickOnColor and ClickOnHole,
 * and a full bed brings up the watering can, whose click leads to CheckChance. That either moves
 * play to the next bed or starts the closing slide, which UpdateLevel drives until EndAnimation
 * plays the win or lose animation. The steps share currentChance, through which ActiveRow finds
 * the bed in play.
 */
namespace Playroom.Games.ColorMaster;

public enum MM_InGameStatus
{
    Countdown,
    Playing,
    EndAnimation,
    TutorialOpened,
}

/// <summary>Secret Garden: find the hidden row of flowers within ten beds, from what each guess gets right.</summary>
public sealed class MM_GameManager()
    : LevelGameManager<MM_Level, MM_InGameStatus>(
        "MM",
        PP_LeftRight,
        MM_InGameStatus.Playing,
        MM_InGameStatus.TutorialOpened
    )
{
    public const string PP_LeftRight = "LeftRightTut";

    const float endAnimInitialX = 0;
    const float endAnimEndX = 300;
    const float endAnimEndY = 80;
    const float endAnimDuration = 1;

    static readonly AudioClip seleccionarClip = Sfx.Pick;
    static readonly AudioClip plantarClip = Sfx.Pop;
    static readonly AudioClip aparecerButtonClip = Sfx.Chime;

    /// <summary>A bird in the hedge.</summary>
    static readonly AudioClip ambienteClip = Synth.Effect(
        "Birdsong",
        0.25f,
        SoundLayer.Tone(2300, 3100, 0.07f),
        SoundLayer.Tone(2400, 3300, 0.07f) with
        {
            At = 0.12f,
        },
        SoundLayer.Tone(3200, 2500, 0.2f) with
        {
            At = 0.26f,
            Wobble = (0.04f, 28),
        }
    );

    MM_Color[] code = [];
    bool canPickColor;
    bool youWin;
    bool endAnimFinished;
    float endAnimStart;
    float endAnimInitialY;
    float ambienteStart;
    float tiempoEntreAmbientes;

    public static MM_GameManager? Instance => Stage.Current.Instance<MM_GameManager>();

    public required MM_Garden Garden { get; init; }
    public required Character Gardener { get; init; }
    public Animator gameAnimation_ { get; } = new();
    public MM_Color selectedColor { get; private set; } = MM_Color.NONE;
    public int currentChance { get; private set; }
    public MM_Chance ActiveRow => Garden.chances[currentChance];

    protected override bool IsEnding => inGameStatus_ == MM_InGameStatus.EndAnimation;

    public void ClickOnColor(MM_Color color)
    {
        // Picking is open from InitGame until the round is decided; a repeat of the selected
        // colour stops here, so it makes no sound.
        if (!canPickColor || color == selectedColor)
            return;
        Sounds.Play(seleccionarClip);
        Select(color);
    }

    public void ClickOnHole(MM_ColorHole hole)
    {
        if (!IsPlaying)
            return;
        if (selectedColor == MM_Color.NONE)
            Garden.PointOutPalette();
        else if (selectedColor != hole.color)
        {
            // A planted hole can be replanted, but as selectedColor is not NONE here, it cannot
            // become empty again.
            hole.SetColor(selectedColor);
            CheckPaintColor();
        }
    }

    /// <summary>Bound to the watering can.</summary>
    public void CheckChance()
    {
        // With the code RED, BLUE, YELLOW and the guess RED, YELLOW, BLUE this gives 1 exact and 2
        // misplaced.
        var (exact, misplaced) = MM_Level.Compare(code, ActiveRow.Guess);
        Sounds.Play(Sfx.Splash, 0.7f);
        Garden.checkButton.Active = false;
        ActiveRow.ShowResults(exact, misplaced);
        // Play goes on while the guess is not fully exact and a bed is left; with ten beds, index
        // 9 is the last.
        if (exact < code.Length && currentChance < Garden.chances.Length - 1)
        {
            if (exact > 0)
                Gardener.Cheer();
            else
                Gardener.Wave();
            // Retire must come before the increment, since ActiveRow means the next bed straight
            // after it.
            ActiveRow.Retire();
            currentChance++;
            ActiveRow.SetActive(Garden.Zoom);
            return;
        }
        DisableColorPicking();
        // The last guess alone decides the score: 2 exact of 3 gives 66, as the fraction is cut
        // off.
        score_ = currentLevel_.Score(exact);
        ShowFinalResultAnimation(win: exact == code.Length);
    }

    protected override MM_Level ParseLevel(LevelRow row) => MM_Level.Parse(row);

    protected override void InitGame()
    {
        (selectedColor, canPickColor, currentChance) = (MM_Color.NONE, true, 0);
        (var palette, code) = currentLevel_.Draw(Stage.Random);
        // Plant has to run before ActiveRow is read, because it replaces the beds that
        // currentChance points into.
        Garden.Plant(palette, code, this);
        ActiveRow.SetActive(Garden.Zoom);
    }

    /// <summary>The closing animation runs by itself; the ambient sound comes now and then.</summary>
    protected override float UpdateDueIn =>
        IsEnding && !endAnimFinished ? 0
        : IsPlaying ? MathF.Max(0, ambienteStart + tiempoEntreAmbientes - Now)
        : float.PositiveInfinity;

    protected override void UpdateLevel()
    {
        if (IsEnding && !endAnimFinished)
            UpdateEndAnimation();
        else if (IsPlaying && Now - ambienteStart >= tiempoEntreAmbientes)
        {
            // Both ambient fields start at 0, so the first birdsong is due at once in play; the
            // wait after each one is random, from 3 to 6.
            Sounds.Play(ambienteClip);
            (ambienteStart, tiempoEntreAmbientes) = (Now, Stage.Whimsy.Range(3f, 6));
        }
    }

    void Select(MM_Color color)
    {
        selectedColor = color;
        foreach (var button in Garden.Palette)
            button.SetSelected(button.color == color);
    }

    void CheckPaintColor()
    {
        Sounds.Play(plantarClip);
        // The can pops up once per bed: a hole still at NONE holds it back, and seeds swapped
        // later do not bring it up again.
        if (ActiveRow.isAllFilled || ActiveRow.Guess.Contains(MM_Color.NONE))
            return;
        ActiveRow.isAllFilled = true;
        // One can serves all the beds and moves to the row in play.
        ActiveRow.ButtonPlace.Add(Garden.checkButton).Active = true;
        Garden.checkButton.Animate("pop").PopIn();
        Sounds.Play(aparecerButtonClip);
    }

    void DisableColorPicking()
    {
        // No palette button has the colour NONE, so this clears every highlight.
        Select(MM_Color.NONE);
        canPickColor = false;
    }

    void ShowFinalResultAnimation(bool win)
    {
        (youWin, endAnimFinished, endAnimStart) = (win, false, Now);
        // The layout must let go of the rows, as UpdateEndAnimation now sets their places.
        Garden.chance_VLG.Enabled = false;
        endAnimInitialY = ActiveRow.LocalPosition.Y;
        ActiveRow.HideSidePanels();
        foreach (var (index, flower) in Garden.solutionColors.Index())
            flower.xImage.Active = ActiveRow.colors[index].color != code[index];
        inGameStatus_ = MM_InGameStatus.EndAnimation;
    }

    void UpdateEndAnimation()
    {
        var t = Maths.Clamp01((Now - endAnimStart) / endAnimDuration);
        var a = Ease.InOut(t);
        for (var index = 0; index < Garden.chances.Length; index++)
        {
            var row = Garden.chances[index];
            if (index == currentChance)
            {
                row.LocalPosition = row.LocalPosition with { Y = float.Lerp(endAnimInitialY, endAnimEndY, a) };
                continue;
            }
            // Even rows leave to the right and odd ones to the left: at a = 0.5 they stand at 150
            // and -150.
            row.X = float.Lerp(endAnimInitialX, index % 2 == 0 ? endAnimEndX : -endAnimEndX, a);
            // A wide window would still show them at the end of their way.
            row.Opacity = 1 - a;
        }
        foreach (var flower in Garden.solutionColors)
            flower.Uncover(t);
        // Set before EndAnimation is called; it also ends the updates, so the ending plays once.
        endAnimFinished = t >= 1;
        if (endAnimFinished)
            EndAnimation();
    }

    void EndAnimation()
    {
        // These names must match the keys that the scene gives to gameAnimation_.
        gameAnimation_.Play(youWin ? "MM_WinAnimation" : "MM_LoseAnimation");
        Shell.VictoryEffect.Active = youWin;
        if (youWin)
            VictoryController.Instance.LoadVictoryInSeconds(1);
        else
            VictoryController.Instance.LoadDefeatInSeconds(1);
    }
}
