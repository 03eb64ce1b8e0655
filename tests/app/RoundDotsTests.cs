using Playroom.Players.ArcadeMazesToys;
using Playroom.Players.AttentionMemory;
using Playroom.Players.FlexWordNumber;

namespace Playroom.App.Tests;

public class RoundDotsTests
{
    /// <summary>Plays one round of a game, rightly or not, through its player.</summary>
    static readonly Dictionary<Game, Action<Session, bool>> Rounds = new()
    {
        [Game.TowerOfColors] = TowerOfColorsPlayer.Answer,
        [Game.Imposter] = (session, rightly) =>
        {
            // The sixth wrong tap of a round loses it.
            for (var tap = 0; tap < (rightly ? 1 : 6); tap++)
                ImposterPlayer.Pick(session, rightly);
        },
        [Game.FindIntruder] = FindIntruderPlayer.Answer,
        [Game.FindNew] = FindNewPlayer.PlayRound,
        [Game.CorrectSide] = CorrectSidePlayer.Answer,
        [Game.IzdaDcha] = IzdaDchaPlayer.Answer,
        [Game.WordsAndColors] = WordsAndColorsPlayer.Answer,
    };

    /// <summary>Each dot as it looks: a green tick, a red cross, or plain for a round to come.</summary>
    static string Dots(Session session) =>
        string.Concat(
            session
                .Find<TopBar>()
                .All<Disc>()
                .Select(dot =>
                    (dot.Color, dot.All<Image>().SingleOrDefault()?.Picture) switch
                    {
                        (var color, var mark) when color == Theme.Good && mark == Icons.Check => '+',
                        (var color, var mark) when color == Theme.Bad && mark == Icons.Close => 'x',
                        (var color, null) when color == Theme.Lip => '.',
                        _ => '?',
                    }
                )
        );

    [Theory]
    [InlineData(Game.TowerOfColors, "-+-", "x+x.")]
    [InlineData(Game.TowerOfColors, "+++-", "+++x")]
    [InlineData(Game.Imposter, "-+", "x+.")]
    [InlineData(Game.Imposter, "+--", "+xx")]
    [InlineData(Game.FindIntruder, "---", "xxx")]
    [InlineData(Game.FindNew, "-+", "x+...")]
    [InlineData(Game.CorrectSide, "-+", "x+...")]
    [InlineData(Game.IzdaDcha, "-+", "x+....")]
    [InlineData(Game.WordsAndColors, "-+", "x+..")]
    public void A_dot_shows_how_its_round_went(Game game, string rounds, string dots)
    {
        using var session = Session.Play(game);
        foreach (var round in rounds)
            Rounds[game](session, round == '+');
        session.Wait(0.3f);
        Assert.Equal(dots, Dots(session));
    }
}
