namespace Playroom.Games.FreeDraw;

/// <summary>One stroke: the node follows the finger and leaves evenly spaced dabs behind, however fast it goes.</summary>
public sealed class BrushTrail : Node
{
    /// <summary>A dab's top coat goes on this many dabs later, so that the next ones do not cover it.</summary>
    const int TopCoatLag = 8;
    const float GrowSeconds = 0.35f;

    readonly Brush brush;
    readonly Particles glints;
    readonly List<Dab> dabs = [];
    readonly int seed;

    /// <summary>The way the stroke was going; null while the brush is off the paper.</summary>
    Vector2? heading;
    int dried;

    public BrushTrail(Brush brush, Particles glints)
    {
        (this.brush, this.glints, seed) = (brush, Add(glints), Stage.Whimsy.Next());
        glints.StaysBehind = true;
    }

    public int LiveDabs => Math.Max(0, dabs.Count - dried);

    /// <summary>The newest top coats grow by the clock.</summary>
    protected override bool IsAnimating => LiveDabs > 0 && Stage.Time - dabs[^1].Time < GrowSeconds;

    /// <summary>The next move starts afresh, with no line from here.</summary>
    public void Lift() => heading = null;

    /// <param name="to">In the parent's space.</param>
    public void MoveTo(Vector2 to)
    {
        Position = to;
        glints.Color = Color.Lighter(0.2f);
        if (heading is not { } before)
        {
            heading = Vector2.Zero;
            Lay(to, to, Vector2.UnitY, Vector2.UnitY);
            glints.Emit(3);
            return;
        }
        var from = dabs[^1].At;
        var distance = Vector2.Distance(from, to);
        if (distance < brush.Spacing)
            return;
        // A quick hand is seen only here and there, so the stroke curves on from the way it was going.
        var way = (to - from) / distance;
        var bend = from + Vector2.Lerp(way, before, 0.6f * MathF.Max(0, Vector2.Dot(before, way))) * distance / 2;
        var count = (int)(distance / brush.Spacing);
        var reach = count * brush.Spacing / distance;
        for (var i = 1; i <= count; i++)
        {
            var (t, last) = (reach * i / count, dabs[^1]);
            var at = Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);
            var across = (at - last.At).Normalized().Rotated(90);
            var lastSide = last.From == last.At ? across : last.Side;
            Lay(last.At, at, lastSide, Vector2.Lerp(lastSide, across, 0.3f));
        }
        heading = (to - bend).Normalized();
        glints.Emit(1);
    }

    /// <summary>Moves all but the newest <paramref name="keep"/> dabs into the picture, fully grown.</summary>
    public void Dry(Surface picture, int keep = 0)
    {
        var end = Math.Max(dried, keep == 0 ? dabs.Count + TopCoatLag : dabs.Count - keep);
        picture.Paint(painter => Paint(painter, end, float.PositiveInfinity));
        dried = end;
        Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        using (painter.At(-Position / Scale, scale: 1 / Scale))
            Paint(painter, dabs.Count + TopCoatLag, Stage.Time);
    }

    void Lay(Vector2 from, Vector2 at, Vector2 fromSide, Vector2 side)
    {
        dabs.Add(new(dabs.Count, seed, from, at, fromSide, side, Stage.Time, Scale, Color));
        Invalidate();
    }

    void Paint(Painter painter, int end, float now)
    {
        for (var i = dried; i < end; i++)
        {
            if (i < dabs.Count)
                brush.BaseCoat?.Invoke(painter, dabs[i]);
            if (i >= TopCoatLag && dabs[i - TopCoatLag] is var dab)
                brush.TopCoat?.Invoke(painter, dab, Maths.Clamp01((now - dab.Time) / GrowSeconds));
        }
    }
}
