/*
 * Tests Tower of Colors from two sides. Dealing and the icing palette are checked directly on
 * static members, while the course of a level is played through a Session by TowerOfColorsPlayer.
 * Played tests read their outcome from VictoryController.Instance and CT_GameManager.Instance, so
 * they do so while their own session is still open.
 */
using System.Runtime.InteropServices;
using Playroom.Games.TowerOfColors;
using Playroom.Players.ArcadeMazesToys;

namespace Playroom.Games.ArcadeMazesToys.Tests;

public class TowerOfColorsTests
{
    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(3, 5, 4)]
    [InlineData(6, 9, 5)]
    [InlineData(10, 12, 6)]
    [InlineData(13, 99, 7)]
    public void One_option_matches_and_it_is_never_the_last(int firstLevel, int lastLevel, int tiers)
    {
        var random = new Random(1);
        // One seeded Random serves all 500 deals, so a failure repeats. Even deals use the band's
        // first level and odd ones its last: for the row 3, 5, 4 both levels 3 and 5 must give
        // four colours and five options.
        for (var deal = 0; deal < 500; deal++)
        {
            var sequence = CT_Sequence.Deal(
                deal % 2 == 0 ? firstLevel : lastLevel,
                [0, 1, 2, 3, 4, 5, 6],
                ids => random.Shuffle(CollectionsMarshal.AsSpan(ids)),
                random
            );
            Assert.Equal((tiers, tiers + 1), (sequence.solucionColoresId.Distinct().Count(), sequence.Options.Length));
            var match = Assert.Single(
                sequence.Options.Index(),
                option => option.Item.SequenceEqual(sequence.solucionColoresId)
            );
            Assert.Equal(sequence.CorrectOption, match.Index);
            // There are tiers + 1 options, so index tiers is the last one.
            Assert.NotEqual(tiers, match.Index);
        }
    }

    [Theory]
    [InlineData("--++", true)]
    [InlineData("+++--+", true)]
    [InlineData("---+", false)]
    [InlineData("++---+", false)]
    public void A_right_answer_from_the_fourth_on_ends_the_level_and_only_a_victory_is_celebrated(
        string answers,
        bool won
    )
    {
        using var session = Session.Play(Game.TowerOfColors);
        var effect = session.Find<GameShell>().VictoryEffect;
        foreach (var answer in answers)
        {
            // Checked before each answer, so an early end fails too. In "++---+" the fourth and
            // fifth answers are wrong and play goes on; the sixth is right and ends the level,
            // lost with three errors.
            Assert.False(VictoryController.Instance.HasEnded || effect.Active);
            TowerOfColorsPlayer.Answer(session, rightly: answer == '+');
        }
        Assert.Equal((won, won), (VictoryController.Instance.Won, effect.Active));
    }

    [Fact]
    public void Seven_icings_or_more_and_no_two_alike()
    {
        var icings = CT_Cakes.coloresPila;
        Assert.InRange(icings.Count, 7, 12);
        // Skip(i + 1) compares each pair once and no icing with itself.
        foreach (var (i, one) in icings.Index())
        foreach (var other in icings.Skip(i + 1))
            // The red-weighted distance of two colours, from 0 to 3.
            Assert.True(Separation(one, other) > 0.6f, $"{one} and {other} are {Separation(one, other)} apart");

        static float Separation(Color one, Color other)
        {
            var (red, green, blue) = (one.R - other.R, one.G - other.G, one.B - other.B);
            var meanRed = (one.R + other.R) / 2;
            // Black against white gives a meanRed of 0.5, hence the square root of 2.5 + 4 + 2.5,
            // which is 3.
            return MathF.Sqrt((2 + meanRed) * red * red + 4 * green * green + (3 - meanRed) * blue * blue);
        }
    }

    [Fact]
    public void No_second_answer_is_taken_while_one_is_judged()
    {
        using var session = Session.Play(Game.TowerOfColors);
        TowerOfColorsPlayer.Answer(session, rightly: false);
        // Taps the same spot again at once; a second judgement would raise errores to 2.
        session.Tap(session.Finger);
        Assert.Equal(1, CT_GameManager.Instance!.errores);
    }
}
