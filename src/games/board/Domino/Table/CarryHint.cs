namespace Playroom.Games.Domino;

/// <summary>A hand that shows the way from a tile to the table, for a child whose click has not laid it.</summary>
public sealed class CarryHint : Image
{
    readonly Node table;

    public CarryHint(Node table)
        : base(Pic.BackhandIndexPointingUp, 46 * DM_Scene.Unit) =>
        (this.table, Pivot, Opacity) = (table, new(0.42f, 1), 0);

    public void ShowFrom(Node tile)
    {
        WorldPosition = tile.WorldPosition;
        Animate("hint").FadeTo(1, 0.15f).MoveTo(Parent!.ToLocal(table), 0.8f, Ease.InOut).FadeTo(0, 0.25f);
    }
}
