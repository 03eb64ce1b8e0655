/*
 * Maps a category to its tint and its emblem through two parallel switches, so a new category
 * needs an arm in both. Visuospatial has no arm of its own and takes the fallback, red and a
 * puzzle piece, as would a number cast to the enum; neither method throws.
 */
namespace Playroom.Hub;

/// <summary>The colour and the emblem by which a child knows a category.</summary>
public static class CategoryLook
{
    public static Color Tint(this Category category) =>
        category switch
        {
            Category.Memory => Theme.Coral,
            Category.Reasoning => Theme.Grape,
            Category.Flexible => Theme.Pink,
            Category.Focus => Theme.Blue,
            Category.Coordination => Theme.Green,
            Category.Creativity => Theme.Orange,
            Category.Strategy => Theme.Teal,
            _ => Theme.Red,
        };

    public static Picture Emblem(this Category category) =>
        category switch
        {
            Category.Memory => Pic.Elephant,
            Category.Reasoning => Pic.LightBulb,
            Category.Flexible => Pic.Butterfly,
            Category.Focus => Pic.Owl,
            Category.Coordination => Pic.SoccerBall,
            Category.Creativity => Pic.ArtistPalette,
            Category.Strategy => Pic.ChessPawn,
            _ => Pic.PuzzlePiece,
        };
}
