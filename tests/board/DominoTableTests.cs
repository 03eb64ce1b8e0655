/*
 * Plays domino through a session, with taps, drags and waits, and checks what the table then
 * shows. Arranged deals make the course of a game known in advance, so that a test can name the
 * tiles it touches. WithEndsThreeAndFive prepares the position shared by the dragging and tapping
 * tests, and Tile finds a tile in the child's hand. Two further tests cover the sizing of areas
 * and the fades of the options window.
 */
using Playroom.Games.Domino;
using Playroom.Players.Board;

namespace Playroom.Games.Board.Tests;

public class DominoTableTests
{
    /// <summary>
    /// Read afresh at each use, so it follows the session just opened; it needs a domino table to
    /// exist.
    /// </summary>
    static DM_Manager Table => DM_Manager.game_!;

    /// <summary>
    /// On the left, 3|5 covers the 3 and opens a 5, so both ends show 5; on the right it covers the
    /// 5 and both show 3.
    /// </summary>
    [Theory]
    [InlineData(Branch.LEFT, 5)]
    [InlineData(Branch.RIGHT, 3)]
    public void A_tile_that_fits_both_ends_goes_to_the_nearer_one(Branch end, int opens)
    {
        using var session = WithEndsThreeAndFive();
        DominoPlayer.Carry(session, Tile(session, "35"), DominoPlayer.Beyond(end));
        var (near, far) = end == Branch.LEFT ? (Table.leftMark, Table.rightMark) : (Table.rightMark, Table.leftMark);
        // While the tile is held both marks show, and green tells which end a release would
        // choose.
        Assert.Equal((true, new Color(0, 1, 0), true, Color.White), (near.Active, near.Color, far.Active, far.Color));

        session.Release();

        Assert.Equal([opens, opens], Table.pieceStructure.branchValues);
        Assert.False(near.Active || far.Active);
    }

    [Fact]
    public void A_tap_lays_only_a_tile_with_one_place_to_go()
    {
        using var session = WithEndsThreeAndFive();
        // Of the six tiles left, these two alone have a 3 or a 5. 6|6 has no place and 3|5 has
        // two, so tapping them lays nothing; 0|3 has one and goes down at once.
        Assert.Equal(Deals.Tiles("35 03"), DominoPlayer.Offered(session).Select(tile => tile.values_));
        session.Tap(Tile(session, "66").Node);
        session.Tap(Tile(session, "35").Node);
        session.Wait(0.05f);
        Assert.Equal((2, true), (Table.pieceStructure.pieceAmount, Table.interactable_));
        Assert.True(Table.CarryHint.Opacity > 0);

        session.Tap(Tile(session, "03").Node);
        Assert.Equal([0, 5], Table.pieceStructure.branchValues);
    }

    [Fact]
    public void A_tile_stays_below_the_top_and_comes_back_when_dropped_on_the_hand()
    {
        using var session = WithEndsThreeAndFive();
        var tile = Tile(session, "03");
        DominoPlayer.Carry(session, tile, new(0, 4.9f));
        session.Wait(0.5f);
        // The pointer is at 4.9, yet the top of the carried tile must stay between 3 and 4.
        Assert.InRange(Table.draggingPieceTransform.draggingPieceRT_!.WorldBounds.Top, 3, 4);

        // Dropping the tile over its own place in the hand cancels the move, so the count of laid
        // tiles stays at two.
        session.MoveTo(tile.Node.WorldPosition + new Vector2(1, 0));
        session.Release();
        session.Step();

        Assert.True(tile.IsOffered);
        Assert.Equal(2, Table.pieceStructure.pieceAmount);
    }

    [Fact]
    public void The_pig_leads_beneath_the_tutorial_and_the_child_draws_until_a_tile_fits()
    {
        // The pig's 6|6 is the highest double, so it leads, and the child holds no 6 and has to
        // draw.
        var deal = Deals.Dealing("00 01 02 03 04 05 11", "66 12 13 14 15 22 23");
        using var session = Session.Open(Game.Domino, options: deal);
        session.Wait(3);
        session.PressKey(Key.Back);
        Assert.Equal([6, 6], Table.pieceStructure.branchValues);
        session.CloseTutorial();
        Node Place(string tile) => session.All<RemainingPiece>().Single(each => each.values_ == Deals.Tiles(tile)[0]);

        session.Tap(Place("24"));
        // The second tap on the same place draws nothing: seven tiles become eight. 2|4 does not
        // fit, so the hand stays locked.
        session.Tap(Place("24"));
        session.Wait(1);
        Assert.Equal((8, false), (Table.Round.myPiecesAmount, Table.interactable_));

        session.Tap(Place("36"));
        // 3|6 has just ended the drawing, so this tap must not bring a tenth tile.
        session.Tap(Place("46"));
        Assert.Equal((9, 0), (session.All<MyPiece>().Length, Table.remainingPiecesWindow.Opacity));
        Assert.Equal(new(3, 6), Assert.Single(DominoPlayer.Offered(session)).values_);
    }

    [Fact]
    public void The_pig_draws_until_it_can_play_while_the_hand_stays_locked()
    {
        // The child holds every 6 but 5|6, and the pig has none. After 6|6 the pig must therefore
        // draw until it finds 5|6, however many tiles that takes.
        using var session = Session.Play(
            Game.Domino,
            options: Deals.Dealing("66 06 16 26 36 46 00", "01 02 03 04 05 11 12")
        );
        session.Tap(Tile(session, "66").Node);
        session.Wait(1);
        session.Tap(Tile(session, "06").Node);
        Assert.True(Table.opponentTurnMark.Active && !Table.myTurnMark.Active);
        session.WaitUntil(() => Table.interactable_);

        Assert.Equal(Deals.Tiles("66 56"), Table.pieceStructure.Pieces.Select(piece => piece.values_));
        var drawn = session.All<RemainingPiece>().Count(place => place.alreadyUsed);
        // Seven tiles dealt, less the one laid, plus those drawn.
        Assert.Equal(6 + drawn, session.All<OponentsPiece>().Length);
        Assert.Equal(
            Table.Round.HandOf(Player.IA),
            Table.opponentsEndPiecesContainer.All<PieceFace>().Select(face => face.values_)
        );
    }

    [Fact]
    public void Areas_take_their_shares_of_the_parent()
    {
        using var session = Session.WithHub();
        Node Fitted(Vector2 parent, Resizer resizer) =>
            session.Stage.Root.Add(new Node { Size = parent }).Add(new Node { Behaviours = [resizer] });
        var (grid, middle) = (new Node(), new Node());

        // A margin of 0.05 of the width is 50 units, which is 0.025 of the height of 2000.
        Assert.Equal(new(0.05f, 0.025f), Fitted(new(1000, 2000), new PiecesAreaResizer(0.05f)).AnchorMin);
        Assert.Equal(new(100, 100), Fitted(new(200, 100), new RectAspectRatioHolder(1)).Extent);
        Assert.Equal(new(760, 610), Fitted(default, new RemainingPiecesSizer(grid, new() { Size = new(760) })).Extent);
        Assert.Equal(0.9f, grid.Scale, 0.001f);
        Fitted(default, new MenuBottomElementsSize(new(), middle, new()));
        Assert.Equal((0.375f, 0.625f), (middle.AnchorMin.X, middle.AnchorMax.X));
    }

    [Fact]
    public void A_page_of_the_options_takes_input_only_after_its_fade()
    {
        using var session = Session.Play(Game.Domino);
        var options = Table.Windows.optionsWindow;
        Table.Windows.PressOptionsButton();
        session.Wait(0.3f);
        session.Tap(options.All<RoundButton>().Single(button => button.Icon.Picture == Pic.ArtistPalette));
        session.Wait(0.1f);
        // In the middle of the fade neither page may react, or a tap could reach the page that is
        // leaving.
        Assert.True(options.optionsMenu.IgnoresTouches && options.themesMenu.IgnoresTouches);
        session.Wait(0.2f);
        Assert.Equal(
            (0, 1, false),
            (options.optionsMenu.Opacity, options.themesMenu.Opacity, options.themesMenu.IgnoresTouches)
        );

        Table.Windows.PressCloseOptionsButton();
        session.Wait(0.3f);
        Assert.False(options.Active);
    }

    /// <summary>The child has led 3|4, and the pig has answered with 4|5.</summary>
    static Session WithEndsThreeAndFive()
    {
        // The pig's answer is forced: of its seven tiles, 4|5 alone has a 3 or a 4. Changing its
        // hand can break the tests that count on ends 3 and 5.
        var session = Session.Play(Game.Domino, options: Deals.Dealing("34 35 03 66 00 01 02", "45 11 12 16 22 26 06"));
        session.Tap(Tile(session, "34").Node);
        session.WaitUntil(() => Table.interactable_);
        return session;
    }

    static MyPiece Tile(Session session, string tile) =>
        session.All<MyPiece>().Single(piece => piece.values_ == Deals.Tiles(tile)[0]);
}
