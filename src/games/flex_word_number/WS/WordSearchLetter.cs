/*
 * Keeps a cell's letter and grid position, and passes pointer presses, entries and releases on to
 * the game manager, which receives the position for the first two. Initialize has to run first,
 * because it sets the position and finds the label.
 */
namespace Playroom.Games.WordSearch;

/// <summary>One cell of the grid. Its node has a label named "Text".</summary>
public sealed class WordSearchLetter : Behaviour, IPointerHandler
{
    public char letter_ { get; private set; }
    public int row_ { get; private set; }
    public int col_ { get; private set; }
    public Label Text { get; private set; } = null!;

    static WS_GameManager Game => WS_GameManager.Instance!;

    public void Initialize(char letter, int row, int col)
    {
        (Text, row_, col_) = ((Label)Node.Find("Text")!, row, col);
        SetLetter(letter);
    }

    /// <summary>
    /// Keeps the letter as given, while the label shows the current level's dictionary form of it.
    /// </summary>
    public void SetLetter(char letter) => (letter_, Text.Text) = (letter, Game.currentLevel_.dictionary_.Shown(letter));

    public char GetLetter() => letter_;

    public void PressLetter() => Game.PressLetter(row_, col_);

    public void PointerEnter() => Game.Drag(row_, col_);

    public void PointerRelease() => Game.Release(false);

    void IPointerHandler.OnPointerDown(Pointer pointer) => PressLetter();

    void IPointerHandler.OnPointerEnter(Pointer pointer) => PointerEnter();

    void IPointerHandler.OnPointerUp(Pointer pointer) => PointerRelease();
}
