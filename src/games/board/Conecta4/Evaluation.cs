using System.Runtime.CompilerServices;
using static Playroom.Games.Conecta4.Grid;

namespace Playroom.Games.Conecta4;

/// <summary>How good a board is for the computer, line by line.</summary>
public static class Evaluation
{
    public const int vH4EnRaya = 1000000;

    /// <summary>The weight of a cell that can be played now and would complete a four.</summary>
    const int vHfalta1 = 5000;

    /// <summary>The weight of a run of three or more that counts one playable gap.</summary>
    const int vHfalta2 = 500;

    /// <summary>In a line: an empty cell on which the next disc of its column would land.</summary>
    const int Playable = 3;

    // A game has too few moves for the runtime to optimise these in time, and each move must fit in a frame.
    const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    /// <param name="iTurnoJugador">The side whose chances count threefold.</param>
    /// <param name="debug">Gets each line's value.</param>
    [MethodImpl(Hot)]
    public static int HeuristicaParaEstadoJug2(int[,] mPosicionesEstado, int iTurnoJugador, Log? debug = null)
    {
        Span<int> buffer = stackalloc int[numPosicionesX];
        var total = 0;
        foreach (var line in Lines)
        {
            var cells = buffer[..line.Length];
            var discs = 0;
            for (var i = 0; i < line.Length; i++)
            {
                var (column, row) = line[i];
                var owner = cells[i] = mPosicionesEstado[column, row];
                if (owner != Empty)
                    discs += Sign(owner) * (row == 0 ? 2 : 1);
                else if (row == 0 || mPosicionesEstado[column, row - 1] != Empty)
                    cells[i] = Playable;
            }
            var value = LineValue(cells, discs, iTurnoJugador);
            debug?.Info($"{line[0]} to {line[^1]}: {value}");
            total += value;
        }
        return total;
    }

    static int Sign(int player) => player == Computer ? 1 : -1;

    [MethodImpl(Hot)]
    static int LineValue(ReadOnlySpan<int> cells, int discs, int side)
    {
        for (int i = 1, run = 1; i < cells.Length; i++)
        {
            run = cells[i] == cells[i - 1] ? run + 1 : 1;
            if (run == 4 && cells[i] is Child or Computer)
                return Sign(cells[i]) * vH4EnRaya;
        }
        var (childFactor, computerFactor) = side == Child ? (-3, 1) : (-1, 3);
        return discs + childFactor * Chances(cells, Child) + computerFactor * Chances(cells, Computer);
    }

    [MethodImpl(Hot)]
    static int Chances(ReadOnlySpan<int> cells, int player)
    {
        var (value, run, hasGap) = (0, 0, false);
        for (var i = 0; i < cells.Length; i++)
        {
            var isPlayable = cells[i] == Playable;
            if (isPlayable && Completes(cells, i, player))
                value += vHfalta1;
            if (cells[i] == player || isPlayable && !hasGap)
                (run, hasGap) = (run + 1, hasGap || isPlayable);
            else
                (run, hasGap) = (0, false);
            if (run > 2)
                value += vHfalta2;
        }
        return value;
    }

    [MethodImpl(Hot)]
    static bool Completes(ReadOnlySpan<int> cells, int at, int player)
    {
        var (first, last) = (at, at);
        while (first > 0 && cells[first - 1] == player)
            first--;
        while (last < cells.Length - 1 && cells[last + 1] == player)
            last++;
        return last - first >= 3;
    }
}
