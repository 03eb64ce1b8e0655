/*
 * Supplies the picture sets that levels are dealt from, with each picture paired to the colour its
 * machine pours. CS_GameManager picks one set from All for a level, and CS_Level deals indexes
 * into it; the queue, the machines and the pour all refer to a picture by that index. Four sets
 * are listed by hand through Of, and three are made from the palette in Emblems.Colors through
 * InEveryColor.
 */
namespace Playroom.Games.CorrectSide;

public enum CS_Families
{
    Objects,
    Butterflies,
    Animals,
    Shapes,
    Colors,
    Fruits,
    Food,
}

/// <summary>Pictures that are sorted together, each with the colour of its juice.</summary>
public sealed record CS_Familiy(CS_Families family_, Picture[] sprites_, Color[] colorWaterfall_)
{
    /// <summary>
    /// GenerateLevel cuts side_1_ + side_2_ indexes out of a shuffled set, so a set needs at least
    /// that many pictures. With four on each machine that is eight, the size of each listed set; a
    /// shorter one would throw at such a level.
    /// </summary>
    public static CS_Familiy[] All() =>
        [
            Of(
                CS_Families.Objects,
                (Pic.Balloon, 0xF04848),
                (Pic.Key, 0xFFC83D),
                (Pic.Umbrella, 0x9B7BFF),
                (Pic.TeddyBear, 0xC98A55),
                (Pic.SoccerBall, 0xDDE3EE),
                (Pic.Rocket, 0x4D96FF),
                (Pic.Ribbon, 0xFF7EB6),
                (Pic.Guitar, 0xFF9426)
            ),
            InEveryColor(CS_Families.Butterflies, Butterfly),
            Of(
                CS_Families.Animals,
                (Pic.Frog, 0x8BCB4A),
                (Pic.Lion, 0xFFAA2B),
                (Pic.Panda, 0xDDE3EE),
                (Pic.Octopus, 0xFF7EB6),
                (Pic.SpoutingWhale, 0x4D96FF),
                (Pic.BabyChick, 0xFFD633),
                (Pic.LadyBeetle, 0xF04848),
                (Pic.MonkeyFace, 0xA9713F)
            ),
            InEveryColor(CS_Families.Shapes, index => Emblems.Of(index)),
            InEveryColor(CS_Families.Colors, index => Picture.Load("art/CS/drop").Painted(Emblems.Colors[index])),
            Of(
                CS_Families.Fruits,
                (Pic.Strawberry, 0xF04848),
                (Pic.Banana, 0xFFE066),
                (Pic.Grapes, 0xA64FC9),
                (Pic.Tangerine, 0xFF9426),
                (Pic.GreenApple, 0x9BD94A),
                (Pic.Blueberries, 0x5570E0),
                (Pic.Watermelon, 0xFF7E8A),
                (Pic.Pineapple, 0xFFC83D)
            ),
            Of(
                CS_Families.Food,
                (Pic.Carrot, 0xFF9426),
                (Pic.Broccoli, 0x4DB854),
                (Pic.Tomato, 0xF04848),
                (Pic.EarOfCorn, 0xFFD633),
                (Pic.Eggplant, 0x8E5BE8),
                (Pic.Cookie, 0xC98A55),
                (Pic.Cupcake, 0xFF9CCB),
                (Pic.Pizza, 0xFFB54D)
            ),
        ];

    /// <summary>
    /// Splits the pairs into two arrays of the same order, so that one index finds both: in Fruits,
    /// 1 gives Banana and 0xFFE066.
    /// </summary>
    static CS_Familiy Of(CS_Families family, params (Picture Picture, int Juice)[] members) =>
        new(family, [.. members.Select(each => each.Picture)], [.. members.Select(each => Color.Hex(each.Juice))]);

    /// <summary>
    /// The juice at an index is the palette colour at that index, so the function passed in has to
    /// paint with the same one or the pour won't match its picture.
    /// </summary>
    static CS_Familiy InEveryColor(CS_Families family, Func<int, Picture> picture) =>
        new(family, [.. Enumerable.Range(0, Emblems.Colors.Count).Select(picture)], [.. Emblems.Colors]);

    static Picture Butterfly(int index) =>
        Picture.FromPainter(
            $"CS/butterfly-{index}",
            new(100, 100),
            painter =>
            {
                painter.Picture(Picture.Load("art/CS/butterfly").Painted(Emblems.Colors[index]), Vector2.Zero, 100);
                // A white emblem on each wing, mirrored at x -25 and 25, tells the butterflies
                // apart by index as well as by colour.
                painter.Picture(Emblems.Of(index, Color.White), new(-25, 17), 21);
                painter.Picture(Emblems.Of(index, Color.White), new(25, 17), 21);
            }
        );
}
