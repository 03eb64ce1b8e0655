namespace Playroom.Games.MazePaint;

/// <summary>A floor tile that waits for its paint.</summary>
public sealed class GroundBlock(Cell cell) : Behaviour
{
    public Cell Cell => cell;
    public bool ColoredBlock { get; private set; }

    /// <summary>The painted look of a tile that is a picture.</summary>
    public Picture? active { get; set; }

    public void ActiveColor(Color color)
    {
        ShowPaint(color);
        ColoredBlock = true;
        PlayerController.singleton?.LevelComplete();
    }

    public void ShowPaint(Color color)
    {
        if (Node is Image sprite)
            sprite.Picture = active;
        else
            Node.Color = color;
        Node.Animate().PopIn(0.25f);
    }
}
