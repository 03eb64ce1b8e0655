using static Playroom.Games.Conecta4.Grid;

namespace Playroom.Games.Conecta4;

/// <summary>The computer player. It looks three drops ahead, and at the lower levels sometimes drops at random.</summary>
public sealed class Ctrl_IA4Raya
{
    public const string LevelKey = "IA_nivel";

    const int nivelMin = 1;
    const int nivelMax = 5;
    const int FirstLevel = 2;

    /// <summary>The percentage of random moves at each level.</summary>
    static readonly float[] aRandomPorNivel = [25, 15, 10, 5, 0];

    readonly Preferences preferences;
    readonly Random random;
    readonly Log log;

    public Ctrl_IA4Raya(Preferences preferences, Random random, Log log)
    {
        (this.preferences, this.random, this.log) = (preferences, random, log);
        nivelIA = Math.Clamp(preferences.GetInt(LevelKey, FirstLevel), nivelMin, nivelMax);
        log.Info($"----IA Nivel {nivelIA}");
        // A search on a spare board has the runtime compile the search while the scene loads, so that the robot's
        // first choice fits in a frame like the others. It draws on chance of its own.
        new Ctrl_IA4Raya(new RandomSource(0)).CalcularMovIa(Grid.New());
    }

    /// <summary>A spare at the top level, with chance and a log of its own.</summary>
    Ctrl_IA4Raya(Random random) => (preferences, this.random, log, nivelIA) = (new(), random, new(), nivelMax);

    /// <summary>A drop, the board after it, and its value once the search has scored it.</summary>
    public record struct Movimiento(int iColumna, int[,] mResultado, int hValor = 0);

    public int nivelIA { get; }

    /// <summary>The legal drops of a player, from the left.</summary>
    public static List<Movimiento> ObtMovsPosibles(int[,] mPosicionesEstado, int iJugTurno)
    {
        var moves = new List<Movimiento>(numPosicionesX);
        for (var column = 0; column < numPosicionesX; column++)
        {
            if (mPosicionesEstado.FreeRow(column) is not (>= 0 and var row))
                continue;
            var after = (int[,])mPosicionesEstado.Clone();
            after[column, row] = iJugTurno;
            moves.Add(new(column, after));
        }
        return moves;
    }

    /// <summary>Stores the level for the next game; this one keeps its own.</summary>
    public void CambiarNivel(int cambio)
    {
        preferences.SetInt(LevelKey, Math.Clamp(nivelIA + cambio, nivelMin, nivelMax));
        preferences.Save();
    }

    public Movimiento CalcularMovIa(int[,] mPosicionesEstado)
    {
        var moves = ObtMovsPosibles(mPosicionesEstado, Computer);
        if (aRandomPorNivel[nivelIA - 1] > random.Next(100))
            return moves[random.Next(moves.Count)];
        Score(moves, profundidadRestante: 2, Child);
        log.Info(string.Concat(moves.Select((move, index) => $" |{index} ->{move.hValor}")));
        return ObtMaxHMov(moves);
    }

    /// <summary>The value of the board after a move, with so many drops still to look ahead and a player to drop next.</summary>
    public int CalcularHValor(Movimiento mov, int profundidadRestante, int turno)
    {
        if (profundidadRestante == 0)
            return Evaluation.HeuristicaParaEstadoJug2(mov.mResultado, turno);
        var replies = ObtMovsPosibles(mov.mResultado, turno);
        if (replies.Count == 0)
            return 0;
        foreach (var reply in replies)
        {
            var value = Evaluation.HeuristicaParaEstadoJug2(reply.mResultado, turno);
            if ((turno == Computer ? value : -value) >= Evaluation.vH4EnRaya / 2)
                return value;
        }
        Score(replies, profundidadRestante - 1, Other(turno));
        return turno == Computer ? ObtMaxHMov(replies).hValor : replies.Min(reply => reply.hValor);
    }

    void Score(List<Movimiento> moves, int profundidadRestante, int turno)
    {
        for (var i = 0; i < moves.Count; i++)
            moves[i] = moves[i] with { hValor = CalcularHValor(moves[i], profundidadRestante, turno) };
    }

    /// <summary>A move as good as the best so far takes its place about half of the time.</summary>
    Movimiento ObtMaxHMov(List<Movimiento> moves)
    {
        var best = moves[0];
        for (var i = 1; i < moves.Count; i++)
            if (moves[i].hValor > best.hValor || moves[i].hValor == best.hValor && random.Next(100) > 50)
                best = moves[i];
        return best;
    }
}
