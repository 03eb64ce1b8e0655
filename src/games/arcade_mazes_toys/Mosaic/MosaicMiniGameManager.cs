using System.Globalization;
using Playroom.Games.ArcadeMazesToys;
using Vornakit;

namespace Playroom.Games.Mosaic;

/// <summary>Picture Swap: a picture is cut into nine and shuffled, and the child swaps pieces until it is whole.</summary>
public sealed class MosaicMiniGameManager() : QuickGame(PP_TUT)
{
    public const string PP_TUT = "TUTMOS";

    /// <summary>How near to a place a piece must be dropped, in world units along each axis.</summary>
    const float Reach = 1;

    static readonly AudioClip winClip = Synth.Phrase(Instrument.Harp, "C5 E5 G5 C6 E6 G6 - -", 0.07f);

    readonly List<int> idList = [.. Enumerable.Range(0, 9)];

    public static MosaicMiniGameManager? Instance => Stage.Current.Instance<MosaicMiniGameManager>();

    public required IReadOnlyList<Picture> sprites { get; init; }

    /// <summary>Its children are the places, row by row.</summary>
    public required Node gapPositionsParent { get; init; }

    /// <summary>Holds the pieces.</summary>
    public required Node zonaPiezas { get; init; }

    /// <summary>The whole picture behind the pieces: a hint that grows plainer with time.</summary>
    public required Image fondo { get; init; }

    public int spriteID { get; private set; }
    public bool gameStarted { get; private set; }

    public override void LoadGame()
    {
        ReadLevel();
        NewGame();
    }

    public void NewGame()
    {
        spriteID = lvlNumber < sprites.Count ? lvlNumber : Stage.Random.Range(0, sprites.Count);
        (fondo.Picture, fondo.Opacity) = (sprites[spriteID], 0.1f);
        fondo.Repaint();
        EnumUtil.Shuffle(idList);
        zonaPiezas.DestroyChildren();
        foreach (var (place, id) in idList.Index())
        {
            var (spot, piece) = (Spot(place), MosaicScene.Piece());
            zonaPiezas.Add(piece.Node).Animate().Wait(0.04f * place).PopIn();
            piece.Initialize(spot, id, sprites[spriteID]);
            spot.Initalize(piece, place);
            (spot.Node.Name, piece.Node.Name) = ($"Hueco {place}", $"{place}");
        }
        gameStarted = true;
    }

    /// <summary>Bound to the shuffle button. A finished picture stays, or the level could be won twice.</summary>
    public void ResetGame()
    {
        if (!gameStarted)
            return;
        Sounds.Click();
        NewGame();
    }

    /// <summary>Swaps a dropped piece with the one on the first place within reach, if there is one.</summary>
    public bool CheckIfCloseToGap(MosaicPieceController piece)
    {
        for (var place = 0; place < idList.Count; place++)
        {
            var (spot, left) = (Spot(place), piece.target);
            var distance = Vector2.Abs(spot.Node.WorldPosition - piece.Node.WorldPosition);
            if (distance.X > Reach || distance.Y > Reach)
                continue;
            var other = spot.tiedPiece;
            (spot.tiedPiece, left.tiedPiece) = (piece, other);
            piece.MoveToNewTarget(spot);
            other.MoveToNewTarget(left);
            other.Node.SiblingIndex = zonaPiezas.Children.Count - 2;
            return true;
        }
        return false;
    }

    public void Win()
    {
        if (!gameStarted)
            return;
        gameStarted = false;
        Victoria();
    }

    public void Victoria()
    {
        Sounds.Play(winClip);
        FeedbackAudios.Instance.PlayPositiveFeedback();
        Shell.VictoryEffect.Active = true;
        // The seams melt away.
        fondo.Opacity = 1;
        zonaPiezas.IgnoresTouches = true;
        zonaPiezas.Animate().Wait(0.35f).FadeTo(0, 0.5f);
        VictoryController.Instance.LoadVictoryInSeconds(2.5f);
    }

    public void LoadMainMenu()
    {
        AdsManager.Instance?.DestroyBanner();
        AdsManager.Instance?.ShowInterstitialAd();
        Stage.Scenes.Load(HubScenes.MainMenu);
    }

    protected override void OnStart()
    {
        PlayMusic();
        CultureInfo.CurrentCulture = new("en-US");
        if (TutorialSeen)
            After(0.1f, LoadGame);
        else
            OpenTutorial();
        ShowBanner();
    }

    protected override void OnHome() => LoadMainMenu();

    /// <summary>The picture behind fades in slowly; pieces are placed by input.</summary>
    protected override float UpdateDueIn => gameStarted && fondo.Opacity < 1 ? 0 : float.PositiveInfinity;

    protected override void UpdateGame()
    {
        if (!gameStarted)
            return;
        fondo.Opacity = MathF.Min(1, fondo.Opacity + DeltaTime / 100);
        for (var place = 0; place < idList.Count; place++)
            if (!Spot(place).tiedPiece.correctSpot)
                return;
        Win();
    }

    MosaicSpotController Spot(int place) => gapPositionsParent.Children[place].Get<MosaicSpotController>()!;
}
