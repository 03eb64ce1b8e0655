namespace Playroom.Games.WordSearch;

// Pieces that the game does not use at present.

/// <summary>A plainer cell, which lights up when it is pressed.</summary>
public sealed class WS_Letter(int row, int col, Node highlight) : Behaviour, IPointerHandler
{
    public void OnPointerDown(Pointer pointer)
    {
        highlight.Active = true;
        WS_GameManager.Instance!.PressLetter(row, col);
    }
}

public static class WS_Spares
{
    /// <summary>A stricter check than the generator's own: the word may touch no letter at all.</summary>
    public static bool CanInsert(this WS_WordSearchGenerator grid, string word, WS_Square at, WS_Directions d)
    {
        try
        {
            for (var i = 0; i < word.Length; i++, at = WS_WordSearchGenerator.ShiftPoint(at, d, grid.GRID_SIZE))
                if (grid.panel_[at.row_, at.col_].gotLetter)
                    return false;
            return true;
        }
        catch (Exception fault) when (fault is InvalidOperationException or IndexOutOfRangeException)
        {
            Stage.Current.Log.Info($"Cannot insert one of the words: {fault.Message}");
            return false;
        }
    }
}
