/*
 * Turns each drawing into a row of the TetrisTangram level table. Row centres the letters in a
 * square, has Cut grow pieces over the painted cells many times, drops the cuts that leave a cell
 * over, and keeps the one Awkwardness scores lowest. Each level seeds its generator by its place
 * in the table, so moving a picture changes how it is cut.
 */
using Playroom.Games.Puzzles;
using Playroom.Games.TetrisTangram;

namespace Playroom.Dev.Levels;

/// <summary>Cuts hand-drawn pictures into connected pieces that are alike in size and small enough for the tray.</summary>
sealed class TetrisTangramLevels : ILevelMaker
{
    /// <summary>
    /// Cuts tried for each picture. They share one seeded sequence, so a higher number repeats the
    /// earlier cuts and can only match or better the result.
    /// </summary>
    const int Tries = 3000;

    /// <summary>
    /// Each letter used in a picture needs an entry, or Row fails on the lookup. The dot also
    /// paints the margin.
    /// </summary>
    static readonly Dictionary<char, string> Paints = new()
    {
        ['.'] = "000",
        ['R'] = "F04848",
        ['O'] = "FF9426",
        ['Y'] = "FFD633",
        ['G'] = "6FD35C",
        ['D'] = "2E9E54",
        ['B'] = "4DB4F0",
        ['L'] = "C4ECFF",
        ['P'] = "FF9CCB",
        ['V'] = "B98CFF",
        ['N'] = "A9683A",
        ['T'] = "F2C58A",
        ['W'] = "FFF",
        ['S'] = "B4BBD4",
        ['K'] = "26233F",
    };

    /// <summary>A letter a cell, a word a row. Each is centred on the smallest square that holds it.</summary>
    static readonly (string Name, int Pieces, string Rows)[] Pictures =
    [
        ("mushroom", 2, ".RR. RWRR .TT. .TT."),
        ("house", 2, ".RR. RRRR YLNY YYNY"),
        ("apple tree", 3, ".GG. GRGG GGGR .NN."),
        ("heart", 3, ".R.R. RPRRR RRRRR .RRR. ..R.."),
        ("boat", 3, "..R.. ..WW. ..WWW NNNNN .NNN."),
        ("tulip", 3, "P.P.P PPPPP .PPP. ..G.. .GGG."),
        ("crown", 4, "Y.Y.Y YYYYY YRYBY OOOOO"),
        ("ice cream", 4, "..R.. .PPP. PWPPP .TTT. .TNT. ..T.."),
        ("duck", 4, ".YYY.. OYKY.. .YYY.Y .YYYYY .YOOYY ..YYY."),
        ("car", 4, "RRRR.. RLLR.. RRRRRY RRRRRR .S..S."),
        ("apple", 5, "..NGG. .RNRR. RWRRRR RRRRRR RRRRRR .RRRR."),
        ("umbrella", 5, "..RWR.. .RRWRR. RRWWWRR ...S... ...S... .N.N... .NNN..."),
        ("fish", 5, "..YY... .OOWO.Y OKOWOOY OOOWOOY .OOWO.Y ..YY..."),
        ("fir", 5, "...Y... ..DDD.. .DDRDD. ..DDD.. .DYDDD. DDDDDRD ...N..."),
        ("star", 6, "...Y... ..YYY.. YYYYYYY .YKYKY. ..YYY.. .YYYYY. .YY.YY."),
        ("cat", 6, "O.....O OO...OO OOOOOOO OKOOOKO OOWPWOO .OWWWO."),
        ("rocket", 6, "..RR.. .RRRR. .WWWW. .WBBW. .WWWW. RWWWWR RROORR ..YY.."),
        ("turtle", 6, ".DDD.GGG DDYDDGKG DYDYDGGG TTTTTG.. GG.GG..."),
        ("cactus", 7, "...PP... G..GD... G..GD..D GGGGD..D ...GDDDD ...GD... .OOOOOO. ..NNNN.."),
        ("whale", 7, ".L.L.... .LLL.... ..L..B.B .BBB.BBB BBBBB.B. BKBBBBB. BBBBBBB. .WWWWW.."),
        ("strawberry", 7, "...DD... .GGGGGG. RRGRRGRR RYRRRRYR RRRYRRRR .RRRRYR. ..RYRR.. ...RR..."),
        ("rabbit", 8, ".WW.WW. .WP.PW. .WP.PW. .WWWWW. WWKWKWW WPWWWPW WWWPWWW .WWWWW. ..RRR.."),
        ("butterfly", 8, "VV.....VV VVV.N.VVV VYVVNVVYV .VVVNVVV. ..PPNPP.. .PYPNPYP. .PP.N.PP."),
        ("frog", 8, ".WW...WW. .WKGGGKW. .GGGGGGG. .GRGGGRG. ..GRRRG.. .DGYYYGD. DD.GGG.DD"),
        ("train", 9, "......WW. RRRR..S.. .BLB..S.. .BLBGGGG. .BBBGGGGY RRRRRRRRR .SS.SS.SS .SS.SS.SS"),
        ("chick", 9, "....R.... ...YYY... ..YKYKY.. ..YYOYY.. YYYYYYYYY .WYWYWYW. .WWWWWWW. ..WWWWW.. ...WWW..."),
        ("snail", 9, ".......W.W .......T.T .PPPP..TTT PRRRRP.TKT PRPPRP.TTT PRPRRP.TT. .PPPPTTTT. TTTTTTTT.."),
        (
            "robot",
            10,
            "....RR.... ..SSSSSS.. ..SYSSYS.. ..SSKKSS.. ....SS.... OSBBBBBBSO O.BRYGBB.O ..BBBBBB.. ...S..S... ..OO..OO.."
        ),
        ("owl", 10, "N......N NNNNNNNN NWWNNWWN NWKNNKWN NNNOONNN NNTTTTNN NNTTTTNN .NTTTTN. ..NNNN.. .OO..OO."),
        (
            "castle",
            10,
            ".R......R. RRR....RRR RRR....RRR SSS....SSS SYS.SS.SYS SSSSSSSSSS SSSSNNSSSS SSSSNNSSSS GGGGTTGGGG"
        ),
    ];

    public string Scene => "TetrisTangram";

    public void Make(string resources) =>
        File.WriteAllLines(
            Path.Combine(resources, "TT_Levels.csv"),
            ["code,size,time,rawInfo", .. Pictures.Select(Row)]
        );

    static string Row((string Name, int Pieces, string Rows) picture, int level)
    {
        var rows = picture.Rows.Split(' ');
        // The width is read from the first row alone: a shorter row below it throws, and the
        // surplus of a longer one is dropped.
        var size = Math.Max(rows.Length, rows[0].Length);
        // Whole division puts an odd spare line at the bottom or right: the crown, 4 rows by 5
        // columns, has its empty row last.
        var margin = new RowCol((size - rows.Length) / 2, (size - rows[0].Length) / 2);
        var letters = RowCol
            .All(rows.Length, rows[0].Length)
            .ToDictionary(at => at + margin, at => rows[at.row_][at.col_]);
        RowCol[] silhouette = [.. letters.Keys.Where(at => letters[at] != '.')];

        var random = new Random(4200 + level);
        // The width limit goes 3, 4, 5 by turns, as a narrow one may leave cells that no piece can
        // take. MinBy gives null when no cut covers the silhouette, hence the exception.
        var ids =
            Enumerable
                .Range(0, Tries)
                .Select(attempt => Cut(silhouette, picture.Pieces, widest: 3 + attempt % 3, random))
                .Where(cut => cut.Count == silhouette.Length)
                .MinBy(Awkwardness)
            ?? throw new InvalidOperationException($"The {picture.Name} cannot be cut.");
        // The ids of all cells come first, then the colours in the same order: a 4 by 4 picture
        // gives 16 of each. Cells outside the silhouette get id 0.
        var grid = RowCol.All(size, size).ToArray();
        var tokens = grid.Select(at => ids.GetValueOrDefault(at).ToString())
            .Concat(grid.Select(at => Paints[letters.GetValueOrDefault(at, '.')]));
        return $"{level + 1},{size},{picture.Pieces * (10 + 2 * picture.Pieces)},{string.Join('#', tokens)}";
    }

    /// <summary>Pieces grow from random cells, a cell each in turn, until none can.</summary>
    static Dictionary<RowCol, int> Cut(RowCol[] silhouette, int count, int widest, Random random)
    {
        var open = silhouette.ToHashSet();
        List<RowCol>[] pieces =
        [
            .. silhouette.OrderBy(_ => random.Next()).Take(count).Select(seed => new List<RowCol> { seed }),
        ];
        open.ExceptWith(pieces.Select(piece => piece[0]));
        // Ends after a round in which no piece grew; the -1 lets the first round run.
        for (var before = -1; before != open.Count; )
        {
            before = open.Count;
            foreach (var piece in pieces)
            {
                // A cell reached by several steps is listed as often and so drawn more readily,
                // which favours compact pieces. Only width is limited: with widest 3, columns 2
                // and 4 may share a piece, 2 and 5 may not.
                RowCol[] rim =
                [
                    .. piece
                        .SelectMany(cell => RowCol.Steps.Select(step => cell + step))
                        .Where(next =>
                            open.Contains(next) && piece.All(cell => Math.Abs(cell.col_ - next.col_) < widest)
                        ),
                ];
                if (rim.Length == 0)
                    continue;
                piece.Add(rim[random.Next(rim.Length)]);
                // Taken at once, or another piece could claim the cell too and ToDictionary would
                // throw on the repeated key.
                open.Remove(piece[^1]);
            }
        }
        // Ids start at 1, as 0 marks an empty cell.
        return pieces.SelectMany((piece, index) => piece.Select(cell => (cell, index + 1))).ToDictionary();
    }

    /// <summary>
    /// Lower is better. For 9 pieces, at most 4 rows and 3 columns each, with sizes one cell apart,
    /// the score is 12 + 30 + 1 = 43; a column more would add 10, a row only 3.
    /// </summary>
    static int Awkwardness(Dictionary<RowCol, int> ids)
    {
        TT_Piece[] pieces = [.. ids.Keys.GroupBy(cell => ids[cell]).Select(cells => new TT_Piece([.. cells]))];
        var unevenness = pieces.Max(piece => piece.Cells.Length) - pieces.Min(piece => piece.Cells.Length);
        // Many pieces stand side by side in a narrow tray, so the widest decides how large they are shown.
        var costOfWidth = pieces.Length > 8 ? 10 : 2;
        return 3 * pieces.Max(piece => piece.Rows) + costOfWidth * pieces.Max(piece => piece.Cols) + unevenness;
    }
}
