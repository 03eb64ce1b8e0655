/*
 * Plays four in a row through a session and checks the tutorial, the timing of turns, refused
 * drops, the end of a game and the restart. Most tests begin with AtChildsTurn, which waits until
 * the child may move, and measure or count discs on the table's board. The last test needs no
 * session: it reads the pixels of the front plate and compares them with the places of the cells.
 */
using Playroom.Games.Conecta4;
using Playroom.Players.Board;

namespace Playroom.Games.Board.Tests;

public class FourInARowTests
{
    static Ctrl_Game Table => Ctrl_Game.Instance!;
    static int ChildsDiscs => Table.ctrlCaja.Discs.Count(disc => disc.iJugador == Grid.Child);

    [Fact]
    public void The_tutorial_closes_only_from_its_last_page_and_its_taps_drop_nothing()
    {
        // Neither the close button nor the back button may leave the first page, so a single press
        // of Next gives 2/3.
        using var session = Session.Open(Game.Conecta4);
        var (card, pages) = (session.Find<TutorialCard>(), session.Find<Ctrl_Tutorial>());
        Conecta4Player.AwaitTurn(session);
        session.Tap(card.CloseButton);
        session.Tap(pages.botAnt);
        session.Tap(card.NextButton!);
        session.Tap(Conecta4Player.PlaceOf(3));
        Assert.Equal("2/3", pages.txtNums.Text);

        // Pressing on in the same place leads to the last page, and from there to the game.
        var middle = card.NextButton!.WorldPosition;
        // The first press turns to page three and the second closes the tutorial. The button's
        // place is kept beforehand, and the closing tap must not also drop a disc beneath it.
        for (var press = 0; press < 2; press++)
            session.Tap(middle);
        Assert.Equal((0, 1), (ChildsDiscs, session.Stage.Preferences.GetInt("tutorial_visto")));

        session.Tap(session.Find<TopBar>().Help);
        Assert.Equal("1/3", pages.txtNums.Text);
    }

    [Fact]
    public void The_robot_answers_at_its_own_pace_and_taps_meanwhile_do_nothing()
    {
        using var session = AtChildsTurn();
        session.Tap(Conecta4Player.PlaceOf(0));
        var landed = WhenLanded(session);
        session.Tap(Conecta4Player.PlaceOf(1));
        session.Wait(1.5f);
        session.Tap(Conecta4Player.PlaceOf(1));
        session.WaitUntil(() => Table.ctrlCaja.Discs.Any(disc => disc.moviendo));
        // The robot's disc starts 3.5 seconds after the child's has landed; the two taps in
        // between must neither drop a disc nor shift that time.
        Assert.Equal(3.5f, session.Stage.Time - landed, 0.1f);

        landed = WhenLanded(session);
        session.Wait(1.35f);
        session.Tap(Conecta4Player.PlaceOf(1));
        session.WaitUntil(() => Table.iniciado);
        // The turn comes back 1.5 seconds after landing, so the tap at 1.35 is still too early.
        Assert.Equal(1.5f, session.Stage.Time - landed, 0.1f);
        Assert.Equal(1, ChildsDiscs);
    }

    [Fact]
    public void A_full_column_or_a_release_below_the_board_leaves_the_turn_open()
    {
        using var session = AtChildsTurn();
        // The condition does the dropping and turns false when the column is full. Six alternating
        // discs make no four and leave three of the child's, the count expected below.
        for (var player = Grid.Child; Table.ctrlCaja.CrearFichaColumna(0, player); )
            player = Grid.Other(player);
        session.Tap(Conecta4Player.PlaceOf(0));
        Assert.Equal(-1, Table.casillaSelect.Row);
        // The press starts over an open column but the release is below the bottom row, so nothing
        // drops.
        session.Drag(Conecta4Player.PlaceOf(1), Conecta4Player.PlaceOf(1, row: -2));
        Assert.Equal(3, ChildsDiscs);

        // After a change of window shape, taps must still find their column.
        session.Stage.Screen.WindowSize = new(1600, 900);
        session.Tap(Conecta4Player.PlaceOf(6));
        Assert.Equal(6, Ctrl_Caja.NearestColumn(Table.ctrlCaja.Discs.Last(disc => disc.iJugador == Grid.Child).X));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void The_end_marks_the_four_and_moves_the_robots_level(bool wins, int level)
    {
        using var session = Session.Play(Game.Conecta4);
        new Conecta4Player().Finish(session, 0, wins);
        session.Wait(1);

        Assert.Equal(level, session.Stage.Preferences.GetInt("IA_nivel"));
        var marked = Table.ctrlCaja.Discs.Where(disc => disc.IsMarked).Select(disc => disc.iJugador);
        // Comparing whole sequences also fails on a fifth marked disc or one of the loser's.
        Assert.Equal(Enumerable.Repeat(wins ? Grid.Child : Grid.Computer, 4), marked);
    }

    [Fact]
    public void Restart_clears_the_board()
    {
        using var session = AtChildsTurn();
        session.Tap(Conecta4Player.PlaceOf(2));
        session.Tap(session.Find("botRestart"));
        session.Step();
        Assert.Empty(Table.ctrlCaja.Discs);
    }

    static Session AtChildsTurn()
    {
        var session = Session.Play(Game.Conecta4);
        Conecta4Player.AwaitTurn(session);
        return session;
    }

    /// <summary>
    /// Returns at once if nothing is moving, so call it after a drop has begun.
    /// </summary>
    static float WhenLanded(Session session)
    {
        session.WaitUntil(() => !Table.ctrlCaja.Discs.Any(disc => disc.moviendo));
        return session.Stage.Time;
    }

    [Fact]
    public void The_front_plate_has_a_hole_at_every_cell_and_none_between()
    {
        // The plate's art is 760 by 648 units; its top left corner stands at (-380, 502) on the board.
        var front = Picture.Load("art/Conecta4/front").ReadPixels(760, 648);
        // Board heights grow upwards but pixel rows run down from the top, hence 502 - Y; the
        // corner (-380, 502) becomes index 0.
        float AlphaAt(Vector2 at) => front[(int)(502 - at.Y) * 760 + (int)(at.X + 380)].A;
        for (var column = 0; column < Grid.numPosicionesX; column++)
        for (var row = 0; row < Grid.numPosicionesY; row++)
        {
            var place = Ctrl_Caja.PlaceOf(column, row);
            Assert.Equal(0, AlphaAt(place));
            // The hole must still be open 38 units to the side, and the plate solid 49 units above
            // the middle.
            Assert.Equal(0, AlphaAt(place + new Vector2(38, 0)));
            Assert.Equal(1, AlphaAt(place + new Vector2(0, 49)));
        }
    }
}
