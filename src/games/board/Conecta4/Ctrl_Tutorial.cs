/*
 * Pages through short demos acted out on a real, scaled-down Ctrl_Caja, so they follow the same
 * rules as the game. ShowPage is the centre: it sets the caption, demo and page number, then
 * decides which buttons work and where they sit. Play builds each demo by placing the given discs
 * at once and queuing the remaining moves as timed steps.
 */
using Texts;
using static Playroom.Games.Conecta4.Grid;

namespace Playroom.Games.Conecta4;

/// <summary>Gives the tutorial's card three pages. The way on is always the big green button in the middle.</summary>
public sealed class Ctrl_Tutorial : Behaviour
{
    const float BoardScale = 0.262f;

    /// <summary>
    /// Caption is a text code, not the words shown. ShowPage takes the page count from this array.
    /// </summary>
    static readonly (string Caption, Action<Demo> Demo)[] lPanelesTutorial =
    [
        ("tutorial.Conecta4", FourInARow),
        ("tutorial.Conecta4.slant", FourOnASlant),
        ("tutorial.Conecta4.block", Block),
    ];

    readonly TutorialCard card;
    readonly RoundButton botSig;
    int pAct;

    public Ctrl_Tutorial(TutorialCard card)
    {
        this.card = card;
        // The card is lengthened, so that the pale buttons do not hang over its edge.
        card.AddControl(
            new Panel(new(254, 84))
            {
                Anchor = Anchors.Bottom,
                Y = 4,
                Order = -1,
            }
        );
        botAnt = Arrow(Icons.Left, -1, Theme.Blue);
        card.NextButton = botSig = Arrow(Icons.Right, 1, Theme.Good);
        botSig.Icon.Animate().Drift(new(3, 0), 0.8f).Loop();
        txtNums = card.AddControl(new Label("", 13, Theme.Ink) { Y = -138 });
    }

    public RoundButton botAnt { get; }
    public Label txtNums { get; }

    public static void FourInARow(Demo demo) => Play(demo, given: [1, 1, 2, 2], moves: [3, 3, 4]);

    /// <summary>
    /// ShowPage indexes the pages without a check; the range holds because it disables the back
    /// arrow on the first page and the next arrow on the last.
    /// </summary>
    public void AvanzarPanel(int dir)
    {
        Sounds.Click();
        ShowPage(pAct + dir);
    }

    protected override void OnEnable() => ShowPage(0);

    /// <summary>
    /// The child already holds (1,0), (2,1) and (3,2) as column and row; the last drop lands on
    /// (4,3) and completes the rising diagonal.
    /// </summary>
    static void FourOnASlant(Demo demo) => Play(demo, given: [1, 2, 2, 3, 4, 3, 3, 4, 5, 4], moves: [4]);

    /// <summary>
    /// After five given discs the computer moves next. It makes three in column 4, and the child's
    /// disc on top stops the fourth.
    /// </summary>
    static void Block(Demo demo) => Play(demo, given: [1, 4, 2, 4, 6], moves: [4, 4]);

    /// <summary>Plays columns for the child and the computer in turn: some beforehand, and the rest in view.</summary>
    static void Play(Demo demo, int[] given, int[] moves)
    {
        demo.Area.Color = Nursery.Wall;
        demo.Add(new Box(Theme.Wood) { Size = new(Demo.Size.X, 40), Y = -106 });
        var board = demo.Add(new Ctrl_Caja { Scale = BoardScale, Y = -58 });
        var player = Child;
        foreach (var column in given)
        {
            board.CrearFichaColumna(column, player);
            player = Other(player);
        }
        // Settles the given discs before the demo starts, without their falls being seen.
        foreach (var disc in board.Discs)
            disc.Land();

        foreach (var column in moves)
        {
            // The queued steps run later, when player has already changed, so each move keeps its
            // own copy.
            var (who, top) = (player, Ctrl_Caja.PlaceOf(column, 0) with { Y = Ctrl_Caja.HoverY });
            var hover = board.Add(new CtrlFicha(who) { Position = top, Active = false });
            demo.Do(() => hover.Active = true);
            if (who == Child)
                demo.Tap(demo.Area.ToLocal(board.ToWorld(Ctrl_Caja.PlaceOf(column, 5))));
            else
                demo.Wait(0.5f);
            // The longest fall, from 568 to -71 at 1200 a second, takes about 0.53 s, so each disc
            // lands before the next move.
            demo.Do(hover.Destroy).Do(() => board.CrearFichaColumna(column, who, Landed)).Wait(0.6f);
            player = Other(player);
        }
        var clearOfTheDiscs = board.Add(new Node { Position = Ctrl_Caja.PlaceOf(5, 4) });
        demo.MoveTo(new Vector2(80, 90)).Right(clearOfTheDiscs).Wait(1);

        void Landed(CtrlFicha disc)
        {
            if (board.Comprobar4Raya() is var result and not GoesOn)
                board.ShowResult(result);
        }
    }

    void ShowPage(int page)
    {
        pAct = page;
        card.Caption.Get<SetText>()!.textCode = lPanelesTutorial[page].Caption;
        card.Show(lPanelesTutorial[page].Demo);
        txtNums.Text = $"{page + 1}/{lPanelesTutorial.Length}";
        var isLast = page == lPanelesTutorial.Length - 1;
        Offer(botAnt, page > 0);
        Offer(botSig, !isLast);
        Offer(card.CloseButton, isLast);
        Place(botAnt, side: -1);
        Place(botSig, side: isLast ? 1 : 0);
        Place(card.CloseButton, side: isLast ? 0 : 1);
    }

    /// <summary>
    /// Side 0 is the large middle place, 122 by 62; -1 and 1 are 44-wide circles, 94 to the left or
    /// right.
    /// </summary>
    static void Place(RoundButton button, int side)
    {
        var size = side == 0 ? new Vector2(122, 62) : new(44);
        (button.Position, button.Size, button.Radius) = (new(side * 94, 6), size, size.Y / 2);
        button.Icon.Size = new(size.Y * 0.54f);
    }

    static void Offer(RoundButton button, bool isActive) =>
        (button.Button.Interactable, button.Opacity) = (isActive, isActive ? 1 : 0.3f);

    RoundButton Arrow(Picture icon, int dir, Color color) =>
        card.AddControl(new RoundButton(color, icon, () => AvanzarPanel(dir)) { Anchor = Anchors.Bottom });
}
