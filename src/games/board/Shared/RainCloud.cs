namespace Playroom.Games.Board;

/// <summary>A little cloud that drizzles on a lost game, from the moment it is made active.</summary>
public sealed class RainCloud : Node
{
    public RainCloud()
    {
        (Active, IgnoresTouches) = (false, true);
        Add(
            new Particles
            {
                Color = Color.Hex(0x8CC4FF),
                Size = new(50, 0),
                Y = -8,
                Rate = 20,
                Direction = -90,
                Spread = 0,
                Speed = (70, 110),
                Lifetime = (0.45f, 0.6f),
                Diameter = (5, 7),
                EndScale = 0.8f,
            }
        );
        Add(new Image(Picture.Load("art/cloud"), 84) { Color = Color.Hex(0xBCC3E6) }).Animate().Bob(3).Loop();
    }

    protected override void OnShown() => Animate("pop").PopIn();
}
