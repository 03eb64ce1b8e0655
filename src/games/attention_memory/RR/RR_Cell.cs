using static Playroom.Games.RiskyRoad.RR_Position;

namespace Playroom.Games.RiskyRoad;

/// <summary>One cell of the board, in three layers: its ground, its piece of the path, and what stands on it.</summary>
public sealed class RR_Cell(int index, RR_CellType type, Picture ground) : Behaviour
{
    static readonly Picture solutionSprite_ = Picture.Load("art/RR/trodden").Painted(Color.Hex(0xF7DFA5));
    static readonly Picture errorSprite_ = Picture.Load("art/RR/trodden").Painted(Color.Hex(0xFF8580));

    // Unturned, the end opens to the right, the straight lies flat, and the corner joins top and right.
    static readonly Picture lines1 = Picture.Load("art/RR/path-end");
    static readonly Picture lines2 = Picture.Load("art/RR/path-straight");
    static readonly Picture lines3 = Picture.Load("art/RR/path-corner");

    public int index_ { get; } = index;
    public RR_CellType type_ { get; } = type;
    public Picture groundSprite_ { get; } = ground;

    public required Image groundImage_ { get; init; }
    public required Image lineImage_ { get; init; }

    /// <summary>The parrot, a rock or the chest; null on empty ground.</summary>
    public required Node? Element { get; init; }
    public required Animator animator { get; init; }

    /// <summary>On the path being drawn.</summary>
    public bool isSelected_ { get; private set; }

    static RR_GameManager Game => RR_GameManager.Instance!;

    public void MouseDown()
    {
        if (!Game.AcceptsTouches || type_ != RR_CellType.Character)
            return;
        SetSolutionColor();
        Game.StartDrag(index_);
    }

    public void MouseEnter()
    {
        if (Game is { AcceptsTouches: true, isDragging_: true })
            Game.Drag(index_);
    }

    public void MouseUp()
    {
        if (Game is { AcceptsTouches: true, isDragging_: true })
            Game.EndDrag();
    }

    public void Appear() => animator.SetTrigger("Appear");

    public void SetNormalColor() => SetGround(groundSprite_, selected: false);

    public void SetSolutionColor()
    {
        SetGround(solutionSprite_, selected: true);
        groundImage_.Animate("step").Pulse(-0.14f, 0.2f);
    }

    public void SetErrorColor() => SetGround(errorSprite_, isSelected_);

    public void ShowElement()
    {
        if (Element is not { Active: false })
            return;
        Element.Active = true;
        Element.Animate("pop").PopIn();
    }

    public void HideElement() => Element?.Active = false;

    public void ShowObstacleToMemorize()
    {
        if (type_ == RR_CellType.Obstacle)
            ShowElement();
        else
            HideElement();
    }

    /// <summary>The rocks go, and the parrot and the chest come.</summary>
    public void HideObstacle()
    {
        if (type_ != RR_CellType.Obstacle)
        {
            ShowElement();
            return;
        }
        HideElement();
        Effects.Puff(Node.WorldPosition);
    }

    public void HideLine() => lineImage_.Active = false;

    /// <summary>Shows the piece that joins two sides, in either order.</summary>
    public void SetLine(RR_Position from, RR_Position to)
    {
        (lineImage_.Picture, lineImage_.Rotation) = (from < to ? (from, to) : (to, from)) switch
        {
            (UP, CENTER) => (lines1, 90),
            (LEFT, CENTER) => (lines1, 180),
            (DOWN, CENTER) => (lines1, 270),
            (_, CENTER) => (lines1, 0),
            (UP, DOWN) => (lines2, 90),
            (LEFT, RIGHT) => (lines2, 0),
            (UP, LEFT) => (lines3, 90),
            (DOWN, LEFT) => (lines3, 180),
            (DOWN, RIGHT) => (lines3, 270),
            _ => (lines3, 0),
        };
        lineImage_.Active = true;
    }

    void SetGround(Picture picture, bool selected)
    {
        (groundImage_.Picture, isSelected_) = (picture, selected);
        groundImage_.Repaint();
    }
}
