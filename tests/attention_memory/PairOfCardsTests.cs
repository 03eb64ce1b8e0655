/*
 * Tests Pair of Cards: scoring, broken rows, picture folders, dealing and layout by direct calls,
 * then turning cards, the clock and the grey last row in a Session. Cards are shown at the start
 * of a round, and WatchTheDeal waits for that and returns which picture each card bears. Tests
 * that turn cards call it first, and then know pairs from mismatches.
 */
using Playroom.Games.PairOfCards;
using Playroom.Players.AttentionMemory;

namespace Playroom.Games.AttentionMemory.Tests;

public class PairOfCardsTests
{
    static PC_GameManager Manager => PC_GameManager.Instance!;

    static PC_Level Row(string line) => PC_Level.Parse(new(line));

    /// <summary>
    /// Sixty seconds and no errors cost nothing. However bad the errors and the time, four rounds
    /// still keep 75 points, while one round can fall to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 4, 100)]
    [InlineData(2, 75, 4, 84)]
    [InlineData(99, 999, 4, 75)]
    [InlineData(99, 999, 1, 0)]
    public void Errors_and_time_cost_points(int errors, float seconds, int rounds, int score) =>
        Assert.Equal(score, Row("1,12,60,3,4,3,Flores,0").Score(errors, seconds, rounds));

    [Theory]
    [InlineData("1,12,60,3,4,3,comida,0")]
    [InlineData("1,12,60,3,4,3,9,0")]
    [InlineData("1,7,60,3,4,3,Comida,0")]
    [InlineData("1,10,60,3,4,3,Comida,0")]
    [InlineData("1,0,60,3,4,3,Comida,0")]
    public void A_row_needs_a_known_family_and_whole_pairs(string line) =>
        Assert.True(Record.Exception(() => Row(line)) is FormatException or ArgumentException);

    [Fact]
    public void Every_folder_has_pictures_and_the_picnic_enough_for_twelve_pairs_and_more()
    {
        using var session = Session.WithHub();
        // GetNames sorts by value, and the last name is left out of the count, which leaves the
        // eight families that have a folder of their own.
        var folders = Enum.GetNames<PC_Families>()[..^1]
            .ToDictionary(name => name, name => Picture.Folder($"PC_Cards/{name}").Distinct().Count());

        Assert.Equal(8, folders.Count);
        Assert.All(folders.Values, count => Assert.True(count >= 4));
        // A pair uses one picture, so 24 pictures last for two rounds of twelve pairs without a
        // repeat.
        Assert.True(folders[nameof(PC_Families.Comida)] >= 24);
    }

    [Fact]
    public void Each_round_deals_the_next_pictures_and_wraps()
    {
        var (level, pointer) = (Row("1,8,60,3,4,2,1,0"), 0);

        // Eight cards take four of the ten pictures a round, and pointer carries on between
        // rounds: 0 to 3, 4 to 7, then 8, 9, 0, 1. The query is lazy and moves pointer as it runs,
        // so going through it twice would deal other pictures.
        var rounds = Enumerable.Range(0, 3).Select(_ => string.Concat(level.Deal(ref pointer, 10, new(1)).Order()));

        Assert.Equal(["00112233", "44556677", "00118899"], rounds);
    }

    [Fact]
    public void The_grid_follows_the_shape_of_the_screen()
    {
        using var session = Session.WithHub(options: new() { WindowSize = new(600, 1000) });

        PC_CellResizer.ComputeCellSize(12, out var cell, out var spacing, out var padding);

        Assert.Equal((new(94), new(12, 20), new(0, -41)), (cell, spacing, padding));
    }

    [Fact]
    public void A_wrong_pair_blocks_a_third_card_until_it_has_turned_back()
    {
        using var session = Session.Play(Game.PairOfCards);
        var pairs = PairOfCardsPlayer.WatchTheDeal(session).GroupBy(seen => seen.Value, seen => seen.Key);
        // One card from each pair, so any two of these are a mismatch.
        var cards = pairs.Select(pair => pair.First()).ToArray();

        // The repeated tap on the first card must not make a pair with itself. The second card
        // completes the wrong pair, and the third has to be refused while those two are face up.
        foreach (var card in (PC_Card[])[cards[0], cards[0], cards[1], cards[2]])
            session.Tap(card.Node);

        Assert.Equal([true, true, false], cards.Select(card => card.status_ == PC_CardStatus.Shown));
        session.Wait(0.4f);
        Assert.All(cards, card => Assert.Same(card.reverseSprite_, card.image_.Picture));
        Assert.Equal((1, true), (Manager.errors_, Manager.canPressCard_));
    }

    [Fact]
    public void Only_the_time_spent_turning_counts()
    {
        using var session = Session.Play(Game.PairOfCards);
        PairOfCardsPlayer.WatchTheDeal(session);
        session.Wait(2.2f);

        session.Tap(session.Find<TopBar>().Help);
        session.Wait(30);
        session.CloseTutorial();
        session.Step();

        // The 2.2 s count as two whole seconds; with the help included it would be 32.
        Assert.Equal(2, Manager.elapsedTime_);
    }

    [Fact]
    public void Past_the_table_the_last_row_is_played_in_grey_and_the_back_key_leaves_it()
    {
        // Level 50 lies past the table, so the row with code 30 is played in its place.
        using var session = Session.Play(Game.PairOfCards, 50);
        session.Wait(1);
        Assert.Equal("30", Manager.currentLevel_.code_);
        Assert.All(session.All<PC_Card>(), card => Assert.Equal(Tinting.Greyscale, card.image_.Tinting));

        session.PressKey(Key.Back);

        Assert.Equal(HubScenes.MainMenu, session.Scene);
    }
}
