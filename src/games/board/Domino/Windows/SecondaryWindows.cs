/*
 * Holds a transparent row of score labels and four windows, which the constructor adds inactive. A
 * MatchScore is written into the labels by ShowScore and into the two end windows by their own
 * SetTexts, which set texts and choose crowns or cards but do not show the window; that is a
 * separate step, such as Window.Open. The options window must be initialised before it opens, and
 * PressOptionsButton keeps that order. PopUp stands apart from the four and works on nodes handed
 * to its constructor.
 */
namespace Playroom.Games.Domino;

/// <summary>
/// The score strip and the windows of a match of several rounds. They are kept up to date but never shown: a visit
/// is one round, which ends on the hub's own screens, and the scene has no options button.
/// </summary>
public sealed class SecondaryWindows : Node
{
    public SecondaryWindows(Node header)
    {
        FillsParent = true;
        Add(
            new Node
            {
                Opacity = 0,
                Children = [myScoreText, roundText, opponentScoreText],
                Behaviours = [new MyScoreCanvasResizer(header), new ListLayout { Spacing = 60 }],
            }
        );
        foreach (var window in All)
            Add(window).Active = false;
    }

    public Label roundText { get; } = Text();
    public Label opponentScoreText { get; } = Text();
    public Label myScoreText { get; } = Text();
    public OptionsWindow optionsWindow { get; } = new();
    public EndRoundWindow endRoundWindow { get; } = new();
    public EndGameWindow endGameWindow { get; } = new();
    public RateWindow rateWindow { get; } = new();

    /// <summary>
    /// A window listed here is both added as an inactive child by the constructor and covered by
    /// HideAll.
    /// </summary>
    Window[] All => [optionsWindow, endRoundWindow, endGameWindow, rateWindow];

    public void HideAll() => Array.ForEach(All, window => window.Active = false);

    public void ShowScore(MatchScore score)
    {
        roundText.Text = $"Round {score.round}";
        opponentScoreText.Text = $"AI Score: {score.opponentTotalScore}";
        myScoreText.Text = $"My Score: {score.myTotalScore}";
        foreach (var label in (Label[])[roundText, opponentScoreText, myScoreText])
        {
            // The size is cleared before TextSize is read, so the box fitted to the last text can
            // have no part in the new measure.
            label.Size = Vector2.Zero;
            label.Size = label.TextSize;
        }
    }

    public void PressOptionsButton()
    {
        optionsWindow.Initialize();
        // Open lets the window itself take touches after the fade; the options page has a flag of
        // its own, which page turns switch off and on, so it is enabled as well.
        optionsWindow.Open(then: optionsWindow.optionsMenu.EnableControls);
    }

    public void PressCloseOptionsButton() => optionsWindow.Close();

    static Label Text() => new("", 64, Theme.Cream);
}

public sealed class RateWindow : Window
{
    public RateWindow()
    {
        var plea = Localized.Label("rate.body", 16, Theme.Ink, new(210, 90));
        plea.Y = -64;
        // i runs from -2 to 2, which sets the stars at x = -86, -43, 0, 43 and 86, centred on the
        // card.
        var stars = Enumerable.Range(-2, 5).Select(i => new Image(Pic.Star, 40) { Position = new(43 * i, 26) });
        Children = [new Veil(), new Card("rate.title", [plea, .. stars])];
    }
}

/// <summary>A column for each side: its crown, its face, its points and its total.</summary>
public sealed class EndRoundWindow : Window
{
    const float Side = 58;

    public EndRoundWindow() =>
        Children = [
            new Veil(),
            new Card(
                "domino.points",
                new Image(Pic.Child, 66) { Position = new(-Side, 8) },
                new Image(Pic.PigFace, 66) { Position = new(Side, 8) },
                new Box(Theme.Lip) { Size = new(200, 3), Y = -84 },
                playerRoundScore,
                playerTotalScore,
                playerCrown,
                opponentRoundScore,
                opponentTotalScore,
                opponentCrown
            ),
        ];

    public Label playerRoundScore { get; } = Card.Number(34, -Side, -54);
    public Label playerTotalScore { get; } = Card.Number(22, -Side, -108);
    public Image playerCrown { get; } = new(Pic.Crown, 44) { Position = new(-Side, 54) };
    public Label opponentRoundScore { get; } = Card.Number(34, Side, -54);
    public Label opponentTotalScore { get; } = Card.Number(22, Side, -108);
    public Image opponentCrown { get; } = new(Pic.Crown, 44) { Position = new(Side, 54) };

    /// <summary>
    /// The opponent's points come first, and both are plain ints, so swapped arguments would still
    /// compile. The crown goes by this round's points, not by the totals: 30 to 12 crowns one side,
    /// 12 to 12 neither. The totals are shown as score holds them, with nothing added here.
    /// </summary>
    public void SetTexts(int opRoundScore, int playRoundScore, MatchScore score)
    {
        (playerRoundScore.Text, playerTotalScore.Text) = ($"{playRoundScore}", $"{score.myTotalScore}");
        (opponentRoundScore.Text, opponentTotalScore.Text) = ($"{opRoundScore}", $"{score.opponentTotalScore}");
        (playerCrown.Active, opponentCrown.Active) = (playRoundScore > opRoundScore, opRoundScore > playRoundScore);
    }
}

public sealed class EndGameWindow : Window
{
    public EndGameWindow()
    {
        Add(new Veil());
        winObjects = Add(new Card("victory.stars", new Image(Pic.Trophy, 110) { Y = 14 }, winYourScore));
        loseObjects = Add(
            new Card(
                "defeat.title",
                new Image(Pic.PigFace, 52) { Position = new(-44, 16) },
                new Image(Pic.Child, 52) { Position = new(-44, -44) },
                loseScore
            )
        );
    }

    public Label winYourScore { get; } = Card.Number(44, 0, -84);
    /// <summary>
    /// Holds two lines centred at -14, halfway between the faces at 16 and -44, so each line stands
    /// beside its face.
    /// </summary>
    public Label loseScore { get; } = Card.Number(48, 42, -14);
    public Node winObjects { get; }
    public Node loseObjects { get; }

    /// <summary>
    /// The win card needs a strictly higher total, so 50 to 50 shows the other one. The constructor
    /// hides neither card, so this call is what leaves just one.
    /// </summary>
    public void SetTexts(MatchScore score)
    {
        winYourScore.Text = $"{score.myTotalScore}";
        loseScore.Text = $"{score.opponentTotalScore}\n{score.myTotalScore}";
        winObjects.Active = score.myTotalScore > score.opponentTotalScore;
        loseObjects.Active = !winObjects.Active;
    }
}

/// <summary>Shows either a won game's time or a help.</summary>
public sealed class PopUp(Node WinElements, Label timeText, Node newRecordGO, Node HelpElements) : Window
{
    /// <summary>
    /// Sets Active directly, without the fade of Open, and leaves opacity and touches as they were.
    /// </summary>
    public void SetWinWindow(string time, bool isNewRecord)
    {
        (timeText.Text, newRecordGO.Active) = (time, isNewRecord);
        (HelpElements.Active, WinElements.Active, Active) = (false, true, true);
    }

    public void SetHelpWindow() => (WinElements.Active, HelpElements.Active, Active) = (false, true, true);

    public void EnableControls(bool enable) => SetInteractable(enable);
}
