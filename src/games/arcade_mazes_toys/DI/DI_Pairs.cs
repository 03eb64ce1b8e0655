/*
 * Reads the picture names once into a flat list, which DI_GameManager cuts into pairs, so the
 * order in the text decides which picture is the odd one.
 */
namespace Playroom.Games.Imposter;

/// <param name="sp1">The odd picture.</param>
/// <param name="sp2">The common picture.</param>
public sealed record Pair(Picture sp1, Picture sp2);

/// <summary>The pictures of <c>resources/DI_Pairs.txt</c>: odd, common, odd, common, six for each level.</summary>
public static class arrayEjemploDifferente
{
    const char MirrorMark = '~';

    /// <summary>
    /// Lines starting with # are left out. Splitting on the carriage return copes with either line
    /// ending, and dropping empty entries ensures that name[0] exists.
    /// </summary>
    public static IReadOnlyList<Picture> spriteList { get; } =
    [
        .. Resources
            .Text("DI_Pairs")!
            .Split('\n')
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split([' ', '|', '\r'], StringSplitOptions.RemoveEmptyEntries))
            .Select(name => name[0] == MirrorMark ? Mirrored(Picture.FromSet(name[1..])) : Picture.FromSet(name)),
    ];

    /// <summary>
    /// The mark stays in the name, so a mirrored picture and its source have different names.
    /// </summary>
    static Picture Mirrored(Picture picture) =>
        Picture.FromPainter(
            MirrorMark + picture.Name,
            picture.Size,
            painter =>
            {
                using (painter.Mirrored())
                    painter.Picture(picture, Vector2.Zero, picture.Size.X);
            }
        );
}
