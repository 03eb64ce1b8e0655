/*
 * Tests Find the New, where toys are shown first and the new ones among them are then tapped.
 * WatchTheShelf waits through the showing and returns the new and the old cards, and PlayRound
 * plays a whole round, well or badly. Tests that tap cards themselves have to call WatchTheShelf
 * first, because taps during the showing are ignored. Level rows and layout are checked without
 * playing.
 */
using Playroom.Games.FindNew;
using static Playroom.Players.AttentionMemory.FindNewPlayer;

namespace Playroom.Games.AttentionMemory.Tests;

public class FindNewTests
{
    /// <summary>
    /// The number of a level whose rounds have four old and four new toys.
    /// </summary>
    const int FourOldFourNew = 10;

    static FN_GameManager Manager => FN_GameManager.Instance!;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Two_rounds_of_five_win_the_level(int passed, bool won)
    {
        using var session = Session.Play(Game.FindNew);

        for (var round = 0; round < 5; round++)
        {
            // The level must run through all five rounds: two passed rounds do not end it early,
            // and neither do failures.
            Assert.False(VictoryController.Instance.HasEnded);
            PlayRound(session, rightly: round < passed);
        }

        Assert.Equal(won, VictoryController.Instance.Won);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void A_round_fails_at_as_many_errors_as_it_has_new_toys_and_then_takes_no_taps(int errors, int passed)
    {
        using var session = Session.Play(Game.FindNew, FourOldFourNew);
        // The fourth new toy is kept for the last tap. After three errors it completes the round,
        // which passes; after four the round has already failed, so the tap is ignored.
        var (fresh, old) = WatchTheShelf(session);

        // The first of each kind is tapped twice, and counts once.
        foreach (var card in (FN_Card[])[fresh[0], .. fresh[..3], old[0], .. old[..errors], fresh[3]])
            session.Tap(card.Node);

        Assert.Equal((errors, 1, passed), (Manager.errors, Manager.secuenceNum, Manager.secuencesPassed));
    }

    [Fact]
    public void The_shop_has_twice_as_many_toys_as_the_largest_grid()
    {
        // The session is opened before the folder is read, though no game is played in it.
        using var session = Session.WithHub();
        Assert.True(Picture.Folder("FN_Cards").Distinct().Count() >= 2 * FN_Level.Grids.Max());
    }

    [Theory]
    [InlineData("1,6,6,3")]
    [InlineData("1,6,0,3")]
    [InlineData("1,60,12,3")]
    [InlineData("1,12,5,3")]
    public void A_round_that_the_shelf_cannot_lay_out_is_a_broken_row(string line) =>
        Assert.Throws<FormatException>(() => FN_Level.Parse(new(line)));

    [Fact]
    public void Neither_taps_nor_the_back_key_act_while_the_toys_are_shown()
    {
        using var session = Session.Play(Game.FindNew);
        var card = session.Find<FN_Card>();

        session.Tap(card.Node);
        // The Back key would leave for the menu, so the unchanged scene name shows that it was
        // ignored.
        session.PressKey(Key.Back);

        Assert.Equal(("FindTheNew", FN_CardStatus.Normal, 0), (session.Scene, card.status_, Manager.errors));
    }

    [Fact]
    public void Past_the_table_the_thirtieth_row_deals_different_toys_and_others_each_round()
    {
        using var session = Session.Play(Game.FindNew, 44);
        HashSet<Picture?> Toys() => [.. session.All<FN_Card>().Select(card => card.image_.Picture)];

        PlayRound(session, rightly: true);
        var first = Toys();
        // Until the next shelf is laid out the cards still show the old toys, so this wait has to
        // come before the second reading.
        WatchTheShelf(session);

        Assert.Equal(("30", 24), (Manager.currentLevel_.code_, first.Count));
        // Asks just that the sets differ; some toys may appear in both rounds.
        Assert.NotEqual(first, Toys());
    }

    [Fact]
    public void The_layout_follows_the_shape_of_the_screen()
    {
        // The tall window has to be set when the session opens: ComputeCellSize is given the
        // number of cards but no screen size.
        using var session = Session.WithHub(options: new() { WindowSize = new(600, 1000) });

        FN_CellResizer.ComputeCellSize(12, out var cell, out var textY, out var panel);

        Assert.Equal((new(92), 190, new(0, -10)), (cell, textY, panel));
        Assert.Equal(0.7517f, FN_CellResizer.Panel(12).WinScale, 0.0001f);
    }
}
