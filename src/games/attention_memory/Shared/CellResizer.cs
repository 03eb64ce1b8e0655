namespace Playroom.Games.Memory;

/// <summary>Sizes the grid of its node for a level and for the screen's shape.</summary>
public abstract class CellResizer<TLevel> : Behaviour
    where TLevel : Level
{
    TLevel? levelInfo_;

    protected GridLayout GLG => Node.Get<GridLayout>()!;

    public abstract void Apply(TLevel level);

    /// <summary>Applies the level's layout in every frame from now on.</summary>
    public void Activate(TLevel level) => levelInfo_ = level;

    /// <summary>A measure between its phone and tablet values, cut to whole units.</summary>
    protected static int Whole(float phone, float tablet) => (int)Stage.Current.Screen.ByShape(phone, tablet);

    /// <summary>It follows the screen's shape, which changes only in a frame that steps anyway.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (levelInfo_ != null)
            Apply(levelInfo_);
    }
}
