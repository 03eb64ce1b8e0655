/*
 * Builds a row of crayons in a tin and slides one of them up to show the colour in use.
 * WS_GameManager calls Offer with its colour index when progress is shown, so the crayons must
 * stand in the order of its lineColor.
 */
namespace Playroom.Games.WordSearch;

/// <summary>A tin of crayons, tips up. The one that draws the next line sticks out.</summary>
public sealed class WS_Crayons : Node
{
    readonly Node row;

    public WS_Crayons(IReadOnlyList<Color> colors, float pitch)
    {
        var tin = new Vector2(colors.Count * pitch + 10, pitch * 3.5f + 8);
        Add(
            new Box(Theme.Grape.Darker(0.45f))
            {
                Size = tin,
                Radius = 10,
                OutlineColor = Theme.Grape,
                OutlineWidth = 4,
            }
        );
        // The crayons have a node of their own, so a child's index there is its colour index.
        row = Add(new Node());
        Add(
            new Tile(Theme.Grape)
            {
                Size = new(tin.X + 4, pitch * 0.9f),
                Y = -pitch * 1.5f,
                Radius = 7,
            }
        );
        // The row is centred on x = 0: nine colours at a pitch of 24 run from -96 to 96.
        foreach (var (index, color) in colors.Index())
            row.Add(
                new Image(Picture.Load("art/WS/crayon").Painted(color), pitch * 3.5f)
                {
                    X = (index - (colors.Count - 1) / 2f) * pitch,
                }
            );
    }

    public void Offer(int chosen)
    {
        foreach (var (index, crayon) in row.Children.Index())
        {
            crayon.Animate("slide").MoveTo(new(crayon.X, index == chosen ? 16 : 0), 0.35f, Ease.OutBack);
            if (index == chosen)
                crayon.Animate("idle").Bob(3, 1.2f).Loop();
            else
                crayon.StopAnimation("idle");
        }
    }
}
