/*
 * Turns a compact byte stream into a recorded Skia picture. Play reads the fixed header, opens a
 * recording over its bounds and hands the same reader to a Player, which loops over step bytes and
 * calls the matching canvas method with operands it decodes on the way. All the read methods share
 * that one forward-only reader, and nothing in the stream gives offsets or step lengths, so each
 * must consume exactly the bytes that were written, in the same order. Skia objects made on the
 * way are collected by the Player and disposed once the last step is recorded.
 */
using SkiaSharp;

namespace Playroom.Engine;

/// <summary>
/// An SVG picture compiled at build time (by <c>tools/vectors</c>) into the canvas steps that draw it, so that no SVG
/// or XML reader is loaded while the app runs. Both sides share this file: the compiler writes what
/// <see cref="Play"/> reads.
/// </summary>
/// <remarks>
/// Little-endian: the size of the viewBox (2 floats), the drawing's bounds (4), a byte of <see cref="Traits"/>, then
/// steps to the end, each a <see cref="Step"/> byte and its operands.
/// </remarks>
static class VectorArt
{
    /// <summary>
    /// The numeric values are the stored bytes, here and in the enums below, counting from 0 in
    /// declared order. Inserting or reordering a member changes the meaning of art that is already
    /// compiled; a new one belongs at the end, with a matching case in the reader.
    /// </summary>
    public enum Step : byte
    {
        Save,
        Restore,
        SaveLayer,
        SetMatrix,
        ClipRect,
        ClipPath,
        DrawPath,
    }

    /// <summary>
    /// Pieces of a path. End, byte 0, closes the list of segments, since no count is stored in
    /// front of it.
    /// </summary>
    public enum Segment : byte
    {
        End,
        Move,
        Line,
        Quad,
        Conic,
        Cubic,
        Close,
        Arc,
        Circle,
        Oval,
        Rect,
        RoundRect,
        Poly,
    }

    /// <summary>
    /// Selects the gradient of a paint and with it how many geometry floats follow: 4 for Linear, 3
    /// for Radial, 6 for Conical. After None nothing more is read for the shader.
    /// </summary>
    public enum Shader : byte
    {
        None,
        Linear,
        Radial,
        Conical,
    }

    /// <summary>A colour filter: a mask's layer turns luminance into coverage.</summary>
    public enum Filter : byte
    {
        None,
        Luma,
    }

    [Flags]
    public enum Traits : byte
    {
        None,

        /// <summary>A clip, mask, filter or round-joined stroke, slow to draw again each frame on the CPU.</summary>
        CostlyInShapes = 1,
    }

    /// <summary>
    /// The 25 bytes in front of the steps: six floats and one byte. Playing uses only Bounds, as
    /// the recording's cull rectangle; Size and Traits are for callers.
    /// </summary>
    public readonly record struct Header(Vector2 Size, SKRect Bounds, Traits Traits);

    /// <summary>
    /// Decodes only the front of the data, so a caller can learn size and traits without recording
    /// anything. An array too short for the header throws EndOfStreamException.
    /// </summary>
    public static Header ReadHeader(byte[] art)
    {
        using var reader = new BinaryReader(new MemoryStream(art));
        return ReadHeader(reader);
    }

    /// <summary>Records the drawing, each colour passed through <paramref name="recolour"/> on the way.</summary>
    public static SKPicture Play(byte[] art, Func<SKColor, SKColor>? recolour = null) => Play(art, recolour, out _);

    /// <param name="shaded">How many of its paints shade with a gradient.</param>
    public static SKPicture Play(byte[] art, Func<SKColor, SKColor>? recolour, out int shaded)
    {
        using var reader = new BinaryReader(new MemoryStream(art));
        // Must come before the player starts, because it leaves the reader at the first step byte.
        var header = ReadHeader(reader);
        using var recorder = new SKPictureRecorder();
        // With no recolour given, the identity function stands in, so the player needs no null
        // checks.
        var player = new Player(reader, recolour ?? (color => color));
        player.Play(recorder.BeginRecording(header.Bounds));
        // Valid only after Play has run, since the count grows as paints are read.
        shaded = player.Shaded;
        // The caller owns the returned picture and disposes it.
        return recorder.EndRecording();
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so their order here is the byte order of the
    /// format. Many reads below lean on the same rule; swapping two arguments would misread the
    /// data.
    /// </summary>
    static Header ReadHeader(BinaryReader reader) =>
        new(
            new(reader.ReadSingle(), reader.ReadSingle()),
            new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            (Traits)reader.ReadByte()
        );

    /// <summary>
    /// Plays one stream once: the reader is not rewound, and the kept objects are disposed at the
    /// end of Play.
    /// </summary>
    sealed class Player(BinaryReader reader, Func<SKColor, SKColor> recolour)
    {
        /// <summary>
        /// Paints, paths, shaders and effects that live until all steps are recorded.
        /// </summary>
        readonly List<IDisposable> made = [];

        public int Shaded { get; private set; }

        public void Play(SKCanvas canvas)
        {
            try
            {
                // There is no end marker: the steps stop where the data does. A step cut short
                // throws EndOfStreamException from the read that runs out.
                while (reader.BaseStream.Position < reader.BaseStream.Length)
                    PlayStep(canvas, (Step)reader.ReadByte());
            }
            finally
            {
                // Runs after a failure too. The recording holds its own native references to what
                // it needs, so disposing these wrappers leaves the picture intact.
                foreach (var thing in made)
                    thing.Dispose();
            }
        }

        void PlayStep(SKCanvas canvas, Step step)
        {
            switch (step)
            {
                case Step.Save:
                    canvas.Save();
                    break;
                case Step.Restore:
                    canvas.Restore();
                    break;
                case Step.SaveLayer:
                    // Two independent flags, each followed by its operand only when true: first
                    // the bounds, then the paint.
                    var bounds = reader.ReadBoolean() ? ReadRect() : (SKRect?)null;
                    var paint = reader.ReadBoolean() ? ReadPaint() : null;
                    if (bounds is { } rect)
                        canvas.SaveLayer(rect, paint);
                    else
                        canvas.SaveLayer(paint);
                    break;
                case Step.SetMatrix:
                    // Replaces the current matrix instead of multiplying into it, so the stored
                    // matrix must already include those of enclosing groups.
                    canvas.SetMatrix(ReadMatrix());
                    break;
                case Step.ClipRect:
                    canvas.ClipRect(ReadRect(), (SKClipOperation)reader.ReadByte(), reader.ReadBoolean());
                    break;
                case Step.ClipPath:
                    canvas.ClipPath(ReadPath(), (SKClipOperation)reader.ReadByte(), reader.ReadBoolean());
                    break;
                case Step.DrawPath:
                    var path = ReadPath();
                    canvas.DrawPath(path, ReadPaint());
                    break;
                default:
                    // An unknown step cannot be skipped, because the length of its operands is
                    // unknown.
                    throw new InvalidDataException($"Unknown vector step {step}.");
            }
        }

        /// <summary>
        /// Registers an object for disposal at the end of Play and passes it through, so creation
        /// and use fit in one expression.
        /// </summary>
        T Keep<T>(T thing)
            where T : IDisposable
        {
            made.Add(thing);
            return thing;
        }

        SKPaint ReadPaint()
        {
            // Initialisers run in the order written, so these lines define 13 bytes of the format.
            // Moving one breaks the reading of all that follows.
            var paint = Keep(
                new SKPaint
                {
                    Style = (SKPaintStyle)reader.ReadByte(),
                    IsAntialias = reader.ReadBoolean(),
                    StrokeWidth = reader.ReadSingle(),
                    StrokeCap = (SKStrokeCap)reader.ReadByte(),
                    StrokeJoin = (SKStrokeJoin)reader.ReadByte(),
                    StrokeMiter = reader.ReadSingle(),
                    BlendMode = (SKBlendMode)reader.ReadByte(),
                }
            );
            // Without a stored colour the paint keeps Skia's default, opaque black, which does not
            // pass through recolour.
            if (reader.ReadBoolean())
                paint.Color = ReadColor();
            paint.Shader = ReadShader();
            paint.ColorFilter = ReadFilter();
            var intervals = ReadFloats();
            // The dash phase is present only when there are intervals; reading it regardless would
            // shift everything after by four bytes.
            if (intervals != null)
                paint.PathEffect = Keep(SKPathEffect.CreateDash(intervals, reader.ReadSingle()));
            return paint;
        }

        SKShader? ReadShader()
        {
            var kind = (Shader)reader.ReadByte();
            if (kind == Shader.None)
                return null;
            Shaded++;
            // The length of this array decides how many floats the loop below reads. Linear holds
            // start and end points, Radial a centre and radius, Conical a point and radius for
            // each of two circles.
            var shape = kind switch
            {
                Shader.Linear => new float[4],
                Shader.Radial => new float[3],
                Shader.Conical => new float[6],
                _ => throw new InvalidDataException($"Unknown shader {kind}."),
            };
            for (var i = 0; i < shape.Length; i++)
                shape[i] = reader.ReadSingle();
            var colors = new SKColorF[reader.ReadInt32()];
            for (var i = 0; i < colors.Length; i++)
                colors[i] = ReadColorF();
            var space = ReadColorSpace();
            // Null when no positions are stored, in which case Skia spaces the colours evenly.
            var stops = ReadFloats();
            var tiles = (SKShaderTileMode)reader.ReadByte();
            // No local matrix draws as the identity.
            var local = reader.ReadBoolean() ? ReadMatrix() : SKMatrix.Identity;
            var start = new SKPoint(shape[0], shape[1]);
            var shader = kind switch
            {
                Shader.Linear => SKShader.CreateLinearGradient(
                    start,
                    new(shape[2], shape[3]),
                    colors,
                    space,
                    stops,
                    tiles,
                    local
                ),
                Shader.Radial => SKShader.CreateRadialGradient(start, shape[2], colors, space, stops, tiles, local),
                _ => SKShader.CreateTwoPointConicalGradient(
                    start,
                    shape[2],
                    new(shape[3], shape[4]),
                    shape[5],
                    colors,
                    space,
                    stops,
                    tiles,
                    local
                ),
            };
            return Keep(shader);
        }

        SKColorFilter? ReadFilter()
        {
            var kind = (Filter)reader.ReadByte();
            return kind switch
            {
                Filter.None => null,
                Filter.Luma => Keep(SKColorFilter.CreateLumaColor()),
                _ => throw new InvalidDataException($"Unknown colour filter {kind}."),
            };
        }

        SKPath ReadPath()
        {
            // The builder is disposed on return, while the path detached from it is kept until the
            // end of Play.
            using var path = new SKPathBuilder { FillType = (SKPathFillType)reader.ReadByte() };
            for (var segment = (Segment)reader.ReadByte(); segment != Segment.End; segment = (Segment)reader.ReadByte())
            {
                switch (segment)
                {
                    case Segment.Move:
                        path.MoveTo(ReadPoint());
                        break;
                    case Segment.Line:
                        path.LineTo(ReadPoint());
                        break;
                    case Segment.Quad:
                        path.QuadTo(ReadPoint(), ReadPoint());
                        break;
                    case Segment.Conic:
                        path.ConicTo(ReadPoint(), ReadPoint(), reader.ReadSingle());
                        break;
                    case Segment.Cubic:
                        path.CubicTo(ReadPoint(), ReadPoint(), ReadPoint());
                        break;
                    case Segment.Close:
                        path.Close();
                        break;
                    case Segment.Arc:
                        // Radii and rotation come first, then the two flags as bytes, and the end
                        // point last, as ArcTo takes them.
                        var (rx, ry, turn) = (reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                        var size = (SKPathArcSize)reader.ReadByte();
                        var direction = (SKPathDirection)reader.ReadByte();
                        path.ArcTo(rx, ry, turn, size, direction, reader.ReadSingle(), reader.ReadSingle());
                        break;
                    case Segment.Circle:
                        path.AddCircle(
                            reader.ReadSingle(),
                            reader.ReadSingle(),
                            reader.ReadSingle(),
                            SKPathDirection.Clockwise
                        );
                        break;
                    case Segment.Oval:
                        path.AddOval(ReadRect(), SKPathDirection.Clockwise);
                        break;
                    case Segment.Rect:
                        path.AddRect(ReadRect(), SKPathDirection.Clockwise);
                        break;
                    case Segment.RoundRect:
                        path.AddRoundRect(
                            ReadRect(),
                            reader.ReadSingle(),
                            reader.ReadSingle(),
                            SKPathDirection.Clockwise
                        );
                        break;
                    case Segment.Poly:
                        // A count, that many points, then a flag that says whether the outline is
                        // closed.
                        var points = new SKPoint[reader.ReadInt32()];
                        for (var i = 0; i < points.Length; i++)
                            points[i] = ReadPoint();
                        path.AddPoly(points, reader.ReadBoolean());
                        break;
                    default:
                        throw new InvalidDataException($"Unknown path segment {segment}.");
                }
            }
            return Keep(path.Detach());
        }

        /// <summary>
        /// Reads a count and that many floats. A negative count means null, which differs from 0,
        /// an empty array: callers treat null as "not given".
        /// </summary>
        float[]? ReadFloats()
        {
            var count = reader.ReadInt32();
            if (count < 0)
                return null;
            var floats = new float[count];
            for (var i = 0; i < count; i++)
                floats[i] = reader.ReadSingle();
            return floats;
        }

        /// <summary>
        /// The integer is alpha, red, green, blue from the highest byte down, so 0xFF112233 lies in
        /// the stream as 33 22 11 FF.
        /// </summary>
        SKColor ReadColor() => recolour(new SKColor(reader.ReadUInt32()));

        /// <summary>
        /// Gradient colours are floats, but recolour works on 8-bit channels. A colour that
        /// recolour leaves alone keeps its exact floats: 0.501, about 127.8 of 255, would otherwise
        /// be rounded to a whole step. Only a changed colour takes the 8-bit result.
        /// </summary>
        SKColorF ReadColorF()
        {
            var color = new SKColorF(
                reader.ReadSingle(),
                reader.ReadSingle(),
                reader.ReadSingle(),
                reader.ReadSingle()
            );
            var bytes = (SKColor)color;
            var recoloured = recolour(bytes);
            return recoloured == bytes ? color : recoloured;
        }

        SKColorSpace ReadColorSpace() =>
            reader.ReadBoolean() ? SKColorSpace.CreateSrgbLinear() : SKColorSpace.CreateSrgb();

        SKPoint ReadPoint() => new(reader.ReadSingle(), reader.ReadSingle());

        /// <summary>
        /// Left, top, right, bottom: edges, not a width and height.
        /// </summary>
        SKRect ReadRect() => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

        /// <summary>
        /// Nine floats row by row: scale x, skew x, move x, then skew y, scale y, move y, then the
        /// perspective row.
        /// </summary>
        SKMatrix ReadMatrix()
        {
            var values = new float[9];
            for (var i = 0; i < 9; i++)
                values[i] = reader.ReadSingle();
            return new SKMatrix(values);
        }
    }
}
