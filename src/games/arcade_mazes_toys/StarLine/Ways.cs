using System.Text.Json;

namespace Playroom.Games.StarLine;

/// <summary>One path of a figure, between two stars that are known by their numbers on the <see cref="StarGrid"/>.</summary>
/// <param name="pathTag">How many passes the path needs; below 2 means one.</param>
/// <param name="direction">From 2 on, the path runs only from its first star to its second.</param>
public sealed record Ways(int startingGridPosition, int endGridPositon, int pathTag = 1, int direction = 1)
{
    public int Passes() => Math.Max(1, pathTag);

    public bool IsOneWay() => direction >= 2;

    /// <summary>Reads a level: JSON objects with "=" between them.</summary>
    /// <exception cref="FormatException">A piece is no path between two stars.</exception>
    public static Ways[] ReadAll(string text) => Array.ConvertAll(text.Trim().Split('='), Read);

    static Ways Read(string piece)
    {
        try
        {
            return
                JsonSerializer.Deserialize<Ways>(piece) is { startingGridPosition: > 0, endGridPositon: > 0 } way
                && way.startingGridPosition != way.endGridPositon
                ? way
                : throw new FormatException($"{piece.Trim()} does not join two stars.");
        }
        catch (JsonException fault)
        {
            throw new FormatException(fault.Message, fault);
        }
    }
}

/// <summary>Ten stars to a row, counted from 1. Every tenth stands at the left end of its row, not the right.</summary>
public static class StarGrid
{
    public const float ColumnPitch = 0.6666667f;
    public const float RowPitch = ColumnPitch * 0.7f;

    public static Vector2 PlaceOf(int star) =>
        new(star % 10 * ColumnPitch - 2.6666667f, 3.7f - (star - 1) / 10 * RowPitch);
}
