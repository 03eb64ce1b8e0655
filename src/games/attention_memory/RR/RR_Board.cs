namespace Playroom.Games.RiskyRoad;

/// <summary>The templates of a board: its cells, and what stands on them.</summary>
static class RR_Board
{
    const float ElementSize = 76;

    static readonly Picture[] Grounds = [Art("grass"), Art("clover"), Art("daisies")];

    /// <summary>It is unseen until it is told to appear, and of its things only a rock shows.</summary>
    /// <param name="scale">Of the parrot and the chest. A rock follows the cell's size.</param>
    public static RR_Cell Cell(int index, RR_CellType type, float scale)
    {
        var ground = Stage.Current.Whimsy.Pick(Grounds);
        var cell = new RR_Cell(index, type, ground)
        {
            groundImage_ = new(ground) { FillsParent = true, Still = true },
            // A hair larger than the cell, so that the pieces join without a seam.
            lineImage_ = new(null)
            {
                FillsParent = true,
                Size = new(1),
                Active = false,
            },
            Element = type switch
            {
                RR_CellType.Character => Parrot(scale),
                RR_CellType.Obstacle => new Image(Art("rock")) { FillsParent = true, Still = true },
                RR_CellType.Goal => Chest(scale),
                _ => null,
            },
            animator = new() { ["Appear"] = timeline => timeline.PopIn(0.3f) },
        };
        var node = new Node
        {
            Name = $"Cell_{index}",
            PoseScale = Vector2.Zero,
            Children = [cell.groundImage_, cell.lineImage_],
            Behaviours =
            [
                cell,
                cell.animator,
                new PointerEvents
                {
                    Down = cell.MouseDown,
                    Enter = cell.MouseEnter,
                    Up = cell.MouseUp,
                },
            ],
        };
        if (cell.Element != null)
            node.Add(cell.Element);
        if (type is RR_CellType.Character or RR_CellType.Goal)
            node.Order = 1;
        cell.ShowObstacleToMemorize();
        return cell;
    }

    static Picture Art(string name) => Picture.Load($"art/RR/{name}");

    /// <summary>A light beats behind him: this is where the finger goes down.</summary>
    static Node Parrot(float scale)
    {
        var ring = new Disc(Theme.Cream, 0.86f * ElementSize);
        ring.Animate().Pulse(0.14f, 1.1f).Loop();
        return new()
        {
            Scale = scale,
            Active = false,
            Children = [ring, new Character(Mascot.Parrot, 1.05f * ElementSize) { Y = -0.44f * ElementSize }],
        };
    }

    static Node Chest(float scale)
    {
        var chest = new Image(Art("chest"), ElementSize) { Y = 5 };
        chest.Animate("idle").Wait(1.4f).Wiggle(7).Loop();
        var treasure = new Particles
        {
            Picture = Pic.Coin,
            PlaysOnShow = false,
            Burst = 5,
            Rate = 9,
            Duration = 1.2f,
            Spread = 70,
            Speed = (150, 230),
            Gravity = new(0, -420),
            Lifetime = (0.7f, 0.9f),
            Diameter = (14, 19),
            EndScale = 1,
        };
        void Open(Timeline timeline)
        {
            chest.StopAnimation("idle");
            timeline.On(chest).Pulse(-0.2f, 0.16f).Call(() => chest.Picture = Art("chest-open"));
            timeline.Call(treasure.Play).Squash(0.25f, 0.6f);
        }
        return new()
        {
            Scale = scale,
            Active = false,
            Children = [chest, treasure],
            Behaviours = [new Animator { ["open"] = Open }],
        };
    }
}
