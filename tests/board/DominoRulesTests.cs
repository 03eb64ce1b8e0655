/*
 * Checks the domino rules without a session or screen: where tiles lie, how they are shuffled, who
 * starts, what the computer lays and how rounds end. Snake lays a chain written as digit pairs,
 * and Deals.Of fixes the hands where the deal matters. PlayOut plays whole rounds from a seed, and
 * the finished tables are searched for lost tiles, bad joints and overlaps.
 */
using Playroom.Games.Domino;

namespace Playroom.Games.Board.Tests;

public class DominoRulesTests
{
    [Fact]
    public void The_snake_turns_at_both_ends_when_its_first_line_is_full()
    {
        // The chain runs right from 6|5, so its left end still shows 6 and takes 1|6. That tile is
        // added last, so it closes the expected list, already turned up at (-50, 150).
        var snake = Snake("65 35 33 13 12 24 04 06 26");
        snake.AddPiece(new(new(1, 6)), Branch.LEFT);

        (float, float, float)[] expected =
        [
            (0, 0, 90),
            (200, 0, -90),
            (350, 0, 0),
            (500, 0, -90),
            (700, 0, 90),
            (750, -150, 0),
            (750, -350, 180),
            (600, -400, -90),
            (400, -400, 90),
            (-50, 150, 0),
        ];
        Assert.Equal(expected, snake.Pieces.Select(piece => (piece.Position.X, piece.Position.Y, piece.Angle)));
        Assert.Equal([1, 2], snake.branchValues);
    }

    /// <summary>
    /// The mark stands 15 beyond the open edge. In the first case 4|5 reaches from 50 to 250, which
    /// puts it at 265. At a corner it is already round the bend: 3|4 ends at 700, and the mark lies
    /// below its last half, at (650, -65).
    /// </summary>
    [Theory]
    [InlineData("44 45", 150, 0, 265, 0)]
    [InlineData("01 12 23 34", 600, 0, 650, -65)]
    [InlineData("01 12 23 34 44", 650, -100, 650, -165)]
    [InlineData("01 12 23 34 45 55", 650, -300, 535, -300)]
    [InlineData("01 12 23 34 45 55 56", 450, -300, 335, -300)]
    [InlineData("01 12 23 34 45 56", 650, -350, 585, -400)]
    [InlineData("01 12 23 34 45 56 66", 550, -400, 485, -400)]
    [InlineData("01 12 23 34 45 56 06 02 24 46 36 13", -350, -550, -350, -665)]
    public void Doubles_and_corners_place_the_last_tile_and_its_mark(string tiles, int x, int y, int markX, int markY)
    {
        var snake = Snake(tiles);
        Assert.Equal(new(x, y), snake.Pieces[^1].Position);
        Assert.Equal(new(markX, markY), snake.MarkPosition(Branch.RIGHT));
    }

    /// <summary>
    /// Four tiles reach from -100 to 700, so the scale is 1000 / 800 = 1.25 and their middle, 300,
    /// moves by -375. One tile would have room for scale 5 but is held at 2.168.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0)]
    [InlineData("01", 2.168f, 0)]
    [InlineData("01 12 23 34", 1.25f, -375)]
    public void The_snake_is_centred_and_never_grows_past_its_limit(string tiles, float scale, float x) =>
        Assert.Equal((scale, new Vector2(x, 0)), CenterContainer.Fit(Snake(tiles), new(1000, 1000)));

    [Fact]
    public void The_shuffle_draws_again_for_a_byte_that_would_be_unfair()
    {
        // Three letters need two draws, so three bytes must be refused. After 255, the 3 gives 3 %
        // 3 = 0 and swaps a with c; after 254 and 255, the 253 gives 253 % 2 = 1 and leaves b in
        // place.
        var bytes = new Queue<byte>([255, 3, 254, 255, 253]);
        Assert.Equal("cba", string.Concat(DominoRound.Shuffle("abc".ToCharArray(), bytes.Dequeue)));
        Assert.Empty(bytes);
    }

    /// <summary>
    /// Even 0|0 beats 5|6. Without doubles the pips decide, and at 9 pips each 3|6 beats 4|5. The
    /// filler tiles hold no double and at most 7 pips.
    /// </summary>
    [Theory]
    [InlineData("55", "66", false)]
    [InlineData("55", "44", true)]
    [InlineData("00", "56", true)]
    [InlineData("56", "00", false)]
    [InlineData("46", "36", true)]
    [InlineData("45", "36", false)]
    public void The_highest_double_starts_or_else_the_highest_tile(string mine, string theirs, bool youStart) =>
        Assert.Equal(
            youStart,
            new DominoRound(Deals.Of($"01 02 03 {mine} 04 05 06", $"12 13 14 {theirs} 15 16 23")).YouStart()
        );

    [Fact]
    public void The_computer_plays_the_first_of_its_heaviest_tiles_that_fit()
    {
        // The ends are 2 and 3, so the heavier 5|5 and 6|6 do not fit. Both 3|5 and 2|6 fit with 8
        // pips, and 3|5 comes first in the hand.
        var round = new DominoRound(Deals.Of("23 00 01 02 03 04 05", "12 55 35 26 66 13 14"));
        round.Lay(Player.PLAYER, new(2, 3), Branch.FIRST);
        Assert.Equal(new(3, 5), round.ChooseForIA());
    }

    [Theory]
    [InlineData(12, 12, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(104, 0, true)]
    [InlineData(3, 100, false)]
    public void The_side_left_with_fewer_pips_wins_and_a_tie_is_the_childs(int mine, int theirs, bool wins) =>
        Assert.Equal(wins, new MatchScore().Add(mine, theirs));

    [Fact]
    public void Seeded_rounds_end_with_every_tile_accounted_for_and_every_joint_matching()
    {
        var blocked = 0;
        for (var seed = 0; seed < 500; seed++)
        {
            var round = PlayOut(new(seed));
            var (mine, theirs) = (round.HandOf(Player.PLAYER), round.HandOf(Player.IA));
            var snake = round.pieceStructure;
            PieceValues[] all =
            [
                .. mine,
                .. theirs,
                .. round.Boneyard.OfType<PieceValues>(),
                .. snake.Pieces.Select(piece => piece.values_),
            ];
            // A place already drawn from is null and drops out through OfType; a tile lost or held
            // twice breaks the equality.
            Assert.Equal(DominoRound.FullSet(), all.OrderBy(values => (values.A, values.B)));

            foreach (var branch in snake.branches)
                Assert.All(
                    branch.Prepend(snake.firstPiece).Zip(branch),
                    joint => AssertJoined(joint.First, joint.Second)
                );
            Rect[] boxes = [.. snake.Pieces.Select(piece => Rect.Around(piece.Position, piece.Size))];
            // A box overlaps itself, so a single match means that no other tile lies across it.
            Assert.All(boxes, box => Assert.Single(boxes, box.Overlaps));

            // With tiles left on both sides the round was blocked: the boneyard must be used up
            // and neither hand may fit an end.
            if (mine.Count == 0 || theirs.Count == 0)
                continue;
            blocked++;
            Assert.Equal(0, round.remainingPieceAmount);
            Assert.DoesNotContain(mine.Concat(theirs), tile => snake.branchValues.Any(tile.Has));
        }
        Assert.InRange(blocked, 10, 250);
    }

    /// <summary>A half of one tile touches a half of the other that shows the same pips.</summary>
    static void AssertJoined(Piece one, Piece other)
    {
        // Halves in line are 100 apart. Beside a double they are 100 across and 50 along, about
        // 111.8, which the limit of 112 just admits.
        Assert.Contains(
            Halves(one),
            a => Halves(other).Any(b => a.Pips == b.Pips && Vector2.Distance(a.Middle, b.Middle) < 112)
        );

        static (int Pips, Vector2 Middle)[] Halves(Piece piece)
        {
            var up = new Vector2(0, 50).Rotated(piece.Angle);
            return [(piece.values_.A, piece.Position + up), (piece.values_.B, piece.Position - up)];
        }
    }

    /// <summary>
    /// One random source feeds the shuffle, the draws and the child's choices, so a seed repeats
    /// its round exactly. NOTHING means that the other side must draw before its turn is settled.
    /// </summary>
    static DominoRound PlayOut(RandomSource random)
    {
        byte NextByte() => (byte)random.Next(256);
        var round = DominoRound.Deal(NextByte);
        var next = round.YouStart() ? DominoeAction.PLAYER_TURN : DominoeAction.IA_TURN;
        while (next != DominoeAction.END_ROUND)
        {
            var who = next == DominoeAction.IA_TURN ? Player.IA : Player.PLAYER;
            var tile = who == Player.IA ? round.ChooseForIA() : random.Pick([.. round.HandOf(who).Where(round.Fits)]);
            round.Lay(who, tile, round.AnyEndFor(tile, random));
            var other = DominoRound.Other(who);
            for (next = round.AfterMove(who); next == DominoeAction.NOTHING; next = round.WhenDue(other))
                round.Take(other, round.Boneyard[round.PickForIA(NextByte)]!.Value);
        }
        return round;
    }

    /// <summary>A first tile and its right branch.</summary>
    static PieceStructure Snake(string tiles)
    {
        var snake = new PieceStructure();
        foreach (var values in Deals.Tiles(tiles))
            snake.AddPiece(new(values), snake.pieceAmount == 0 ? Branch.FIRST : Branch.RIGHT);
        return snake;
    }
}
