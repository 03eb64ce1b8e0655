using Playroom.Games.Conecta4;
using Playroom.Games.Domino;

namespace Playroom.Players.Board;

/// <summary>A long snake: the first seed whose round lays many tiles and is won, before the last move and at the end.</summary>
public sealed class DominoSnakeTour : ITour
{
    const int LongSnake = 20;

    public string Name => "DominoSnake";

    public void Run(SessionOptions options)
    {
        for (var seed = 1; seed <= 100; seed++)
        {
            // A rehearsal without pictures counts the child's moves, as a run repeats itself exactly.
            var (moves, length, won) = Rehearse(options with { Seed = seed, Prepare = null });
            if (length < LongSnake || !won)
                continue;
            using var session = Session.Play(Game.Domino, options: options with { Seed = seed });
            var move = 0;
            DominoPlayer.PlayRound(
                session,
                beforeMove: () =>
                {
                    if (++move < moves)
                        return;
                    session.Wait(0.6f);
                    session.Mark("long-snake");
                }
            );
            session.Wait(0.8f);
            session.Mark("long-snake-end");
            return;
        }
        throw new PlayException($"No round of the first 100 seeds was won with a snake of {LongSnake} tiles.");
    }

    static (int Moves, int Length, bool Won) Rehearse(SessionOptions options)
    {
        using var session = Session.Play(Game.Domino, options: options);
        var moves = 0;
        DominoPlayer.PlayRound(session, beforeMove: () => moves++);
        return (moves, DM_Manager.game_!.pieceStructure.pieceAmount, VictoryController.Instance.Won == true);
    }
}

/// <summary>
/// The robot at its top level, where every move is searched, against the autoplayer. It marks the frame after its
/// first and its fifth choice, so that <c>./dev bench</c> gives the time of a choice as the slowest step before them.
/// </summary>
public sealed class Conecta4RobotTour : ITour
{
    public string Name => "Conecta4Robot";

    public void Run(SessionOptions options)
    {
        var preferences = new Preferences();
        preferences.SetInt(Ctrl_IA4Raya.LevelKey, 5);
        using var session = Session.Play(Game.Conecta4, options: options with { Preferences = preferences });
        var (choices, chosen) = (0, false);
        session.Stage.Log.Written += (_, line) => chosen |= line.StartsWith(" |0 ->", StringComparison.Ordinal);
        session.Stepped += () =>
        {
            if (!chosen)
                return;
            chosen = false;
            if (++choices is 1 or 5)
                session.Mark($"choice-{choices}");
        };
        Conecta4Player.Play(session, sign: 1, marks: false);
    }
}
