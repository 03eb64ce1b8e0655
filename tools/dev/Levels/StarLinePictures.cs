/*
 * Holds the pictures as short text that StarLineLevels.Draw turns into paths, one for each
 * neighbouring pair of stars in a line. A leading * makes Draw add the mirror image of each path,
 * with c going to e, b to f and a to g. The house thus has 4 written paths but 6 in all, since its
 * two level ones are their own images. Levels take the pictures by number of paths, so the order
 * here only settles ties.
 */
namespace Playroom.Dev.Levels;

/// <summary>
/// The hand-drawn constellations. A star is a column's letter and a row's number, and commas part the lines. A drawing
/// that begins with * is mirrored in column d.
/// </summary>
static class StarLinePictures
{
    /// <summary>
    /// A new picture has to keep its paths clear of other stars and be drawable in one stroke with
    /// at most three paths doubled, or Draw throws with its name. Columns end at i, because a
    /// star's number is 10 * row + column + 1 and a tenth column would run into the next row; with
    /// * they end at g, the image of a. Only drawings with * are rid of repeated paths.
    /// </summary>
    public static readonly (string Name, string Lines)[] All =
    [
        ("triangle", "d0 f5 b5 d0"),
        ("square", "b0 f0 f6 b6 b0"),
        ("kite", "d0 f3 d9 b3 d0"),
        ("pentagon", "* d0 a4 b9 f9"),
        ("star", "d0 f9 a3 g3 b9 d0"),
        ("bow tie", "* d3 a0 a6 d3"),
        ("house", "* d0 b3 b8 f8, b3 f3"),
        ("hourglass", "* b0 f0, b0 d5 b10 f10"),
        ("envelope", "* a0 g0, a0 a6 g6, a0 d4"),
        ("arrow", "* d0 a5 c5 c10 e10"),
        ("fish", "a3 c0 e3 c6 a3, e3 g0 g6 e3"),
        ("crown", "* d0 c4 a1 b8 f8"),
        ("moon", "e0 b1 a5 b9 e10 c7 c3 e0"),
        ("lightning", "d0 a6 c6 b11 f4 d4 f0 d0"),
        ("ice cream", "* d0 b1 b4 f4, b4 d11"),
        ("fir", "* d0 b4 d4 a9 g9"),
        ("heart", "* d2 c0 a1 a4 d9"),
        ("barn", "* d0 a4 g4, a4 a10 g10, a4 g10"),
        ("tent", "* d0 a8 c8 d4 d0, c8 e8"),
        ("key", "b0 a2 b4 c2 b0, c2 e2 g2 g5, e2 e5"),
        ("goblet", "* b0 f0, b0 b4 d7 c10 e10"),
        ("sailing boat", "a7 d7 g7 f10 b10 a7, d7 d5 d0 g5 d5"),
        ("umbrella", "d0 b1 a4 d4 g4 f1 d0, d4 d9 c10 b9"),
        ("pencil", "* d0 c3 e3, c3 c8 e8, c8 c11 e11"),
        ("mushroom", "* d0 b1 a5 c5 e5, c5 c10 e10"),
        ("cat", "* a0 c2 e2, a0 a5 b8 f8, c2 a5"),
        ("duck", "a3 b1 c0 d2 d5 g4 f9 b9 a7 b4 a3"),
        ("whale", "a5 b2 d2 f6 g3 f1 h1 g3 g7 e9 b9 a5"),
        ("bell", "* d0 b2 b6 a8 c8 e8, c8 d10"),
        ("yacht", "a9 d9 g9 f12 b12 a9, d9 d7 d0 g7 d7 a7 d0"),
        ("butterfly", "* d5 b0 a4 d5 a7 b10 d5"),
        ("cup", "a0 e0 e2 e5 e7 d9 b9 a7 a0, e2 g2 g5 e5"),
        ("sweet", "c3 d1 f1 g3 f5 d5 c3 a1 a5 c3, g3 i1 i5 g3"),
        ("windmill", "d5 d0 f2 d5 g5 f8 d5 d10 b8 d5 a5 b2 d5"),
        ("rabbit", "* c5 a2 b0 c5 e5, c5 b8 c11 e11"),
        ("sparkle", "* d0 c4 a5 c6 d10, c4 e4, c4 c6 e6"),
        ("dog", "a2 c1 d0 d4 g4 h2 h10 g7 d7 c10 c5 a4 a2"),
        ("gem", "* b0 d0, b0 a3 c3 e3, a3 d9 c3 d0"),
        ("shirt", "* d2 c0 a3 b5 c4 c10 e10"),
        ("fox", "* a0 c3 e3, a0 a5 d10, a5 c3, a5 c6 d10"),
        ("gift", "* d4 c0 a1 d4 a4 a10 d10 d4"),
        ("aeroplane", "* d0 c2 c4 a7 c7 c9 b11 d10"),
        ("lighthouse", "* d0 c2 e2, c2 c5 e5, c5 b12 f12, c2 a0 a4 c2"),
        ("rocket", "* d0 c3 e3, c3 c6 c9 e9, c6 e6, c6 a11 c9 d12"),
        ("tulip", "* d0 c2 b0 b4 d6 d10 a6 b10 d10"),
        ("car", "a7 a4 c4 d1 f1 g4 i4 i7 h7 g9 f7 d7 c9 b7 a7, c4 g4"),
        ("tall fir", "* d0 b3 d3 a7 d7 a11 c11 e11, c11 c13 e13"),
        ("train", "a8 a4 a0 d0 d4 f4 f1 h1 h4 h8 f8 c8 a8, a4 d4, f4 h4, a8 b10 c8, f8 g10 h8"),
        ("tortoise", "a7 b3 d2 f3 g7 e7 c7 a7, g7 h4 i6 g7, c7 b10 a7, e7 f10 g7, b3 c7 d2 e7 f3"),
        ("castle", "* b0 a3 c3 b0, a3 a11 c11 c8 d7, c11 e11, c3 c5 e5"),
        ("owl", "* a0 d1, a0 a5 a9 c12 e12, a5 b3 d5 b7 a5, a9 c9 c12"),
    ];
}
