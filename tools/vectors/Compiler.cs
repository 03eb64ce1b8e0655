/*
 * Compiles one SVG picture into a compact byte form. Compile has the SVG library record the
 * drawing as canvas commands, writes a header, then passes the commands one by one to a StepWriter
 * that shares its BinaryWriter. StepWriter writes a tag byte for each command and then its
 * operands, going down through paints, shaders and paths. Fields carry no names, so whatever reads
 * the bytes must take the same fields in the same order and widths. Anything without a written
 * form throws InvalidDataException, which ends the compilation of that picture.
 */
using System.Globalization;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Playroom.Engine;

/// <summary>
/// Turns an SVG document into the steps of <see cref="VectorArt"/>: the SVG reader draws it onto a recording model,
/// and each recorded command is written as the canvas call that plays it.
/// </summary>
static class Compiler
{
    /// <summary>What is slow to draw again each frame: a clip or mask that is turned, a filter, a round-joined stroke.</summary>
    static readonly string[] CostlyInShapes = ["clip-path", "<mask", "<filter", "stroke-linejoin"];

    /// <summary>
    /// Layout: view box width and height, the cull rectangle, one byte of traits, then the steps up
    /// to the end of the bytes, with no count of them. The pack builder calls this from several
    /// threads at once, so the document, stream and writer are local to the call, and shared state
    /// here must stay read-only.
    /// </summary>
    public static byte[] Compile(string name, string svg)
    {
        using var document = new SKSvg();
        if (document.FromSvg(svg) == null || document.Model is not { } model)
            throw new InvalidDataException($"\"{name}\" is not SVG.");
        var stream = new MemoryStream();
        // The writer is closed before the bytes are taken, so nothing is left unflushed. A
        // MemoryStream still gives its array after that.
        using (var writer = new BinaryWriter(stream))
        {
            var size = ViewBox(name, svg);
            writer.Write(size.X);
            writer.Write(size.Y);
            Write(writer, model.CullRect);
            // This is a plain text search of the source, so one mention of any listed word,
            // anywhere in the document, sets the trait for the whole picture.
            writer.Write(
                (byte)(CostlyInShapes.Any(svg.Contains) ? VectorArt.Traits.CostlyInShapes : VectorArt.Traits.None)
            );
            var steps = new StepWriter(writer, document.SkiaModel, name);
            foreach (var command in model.Commands ?? [])
                steps.Write(command);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Reads the size from the SVG text: viewBox="0 0 120 80" gives (120, 80), and the first two
    /// numbers, the origin, are dropped.
    /// </summary>
    static Vector2 ViewBox(string name, string svg)
    {
        // Takes the text from the first viewBox=" up to the next quote. Only single spaces
        // separate the numbers: commas or a doubled space give a count other than four and so end
        // in the exception below, as does a missing attribute.
        var box = svg.Split("viewBox=\"", 2) is [_, var rest] ? rest[..rest.IndexOf('"')].Split(' ') : [];
        if (box.Length != 4)
            throw new InvalidDataException($"\"{name}\" has no viewBox.");
        // The invariant culture makes 1.5 read the same on machines that use a decimal comma.
        return new(
            float.Parse(box[2], CultureInfo.InvariantCulture),
            float.Parse(box[3], CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// Stores the four edges, not a position with a width and height.
    /// </summary>
    static void Write(BinaryWriter writer, Shim.SKRect rect)
    {
        writer.Write(rect.Left);
        writer.Write(rect.Top);
        writer.Write(rect.Right);
        writer.Write(rect.Bottom);
    }

    /// <summary>
    /// Writes the steps of one picture. How many operands follow a tag is fixed by the tag itself,
    /// or by a flag or count written before them. A new operand therefore shifts all that comes
    /// after it, and the reader has to change along with it. The name serves only for error
    /// messages.
    /// </summary>
    sealed class StepWriter(BinaryWriter writer, SkiaModel skia, string name)
    {
        public void Write(Shim.CanvasCommand command)
        {
            switch (command)
            {
                case Shim.SaveCanvasCommand:
                    Step(VectorArt.Step.Save);
                    break;
                case Shim.RestoreCanvasCommand:
                    Step(VectorArt.Step.Restore);
                    break;
                case Shim.SaveLayerCanvasCommand layer:
                    Step(VectorArt.Step.SaveLayer);
                    // Optional parts are preceded by a flag, so that the reader knows whether
                    // bounds, and later a paint, follow.
                    writer.Write(layer.Bounds.HasValue);
                    if (layer.Bounds is { } bounds)
                        Compiler.Write(writer, bounds);
                    writer.Write(layer.Paint != null);
                    if (layer.Paint != null)
                        Paint(layer.Paint);
                    break;
                case Shim.SetMatrixCanvasCommand matrix:
                    Step(VectorArt.Step.SetMatrix);
                    // This is the total matrix at that point, not the change from the one before.
                    Matrix(matrix.TotalMatrix);
                    break;
                case Shim.ClipRectCanvasCommand clip:
                    Step(VectorArt.Step.ClipRect);
                    Compiler.Write(writer, clip.Rect);
                    writer.Write((byte)skia.ToSKClipOperation(clip.Operation));
                    writer.Write(clip.Antialias);
                    break;
                case Shim.ClipPathCanvasCommand clip:
                    Step(VectorArt.Step.ClipPath);
                    // The clip is turned into a real Skia path first, so this calls the overload
                    // that walks verbs and points. The path holds native memory and is disposed
                    // once written. If the conversion gives null, the picture is refused, and the
                    // tag already written is dropped with the rest of its bytes.
                    using (var path = skia.ToSKPath(clip.ClipPath!))
                        Path(path ?? throw Unsupported("an empty clip"));
                    writer.Write((byte)skia.ToSKClipOperation(clip.Operation));
                    writer.Write(clip.Antialias);
                    break;
                // A draw command that lacks its path or its paint does not match here and falls to
                // the default case, which refuses it.
                case Shim.DrawPathCanvasCommand draw when draw.Path != null && draw.Paint != null:
                    Step(VectorArt.Step.DrawPath);
                    Path(draw.Path);
                    Paint(draw.Paint);
                    break;
                default:
                    // An unknown command stops the picture instead of being skipped, since a
                    // skipped one would leave a drawing with a part silently missing.
                    throw Unsupported(command.GetType().Name);
            }
        }

        void Step(VectorArt.Step step) => writer.Write((byte)step);

        /// <summary>
        /// Writes a paint in a fixed order: style and stroke, blend mode, optional colour, shader,
        /// colour filter, dash. Image filters and dithering have no field, so a paint that uses
        /// them is refused.
        /// </summary>
        void Paint(Shim.SKPaint paint)
        {
            if (paint.ImageFilter != null)
                throw Unsupported(paint.ImageFilter.GetType().Name);
            writer.Write((byte)skia.ToSKPaintStyle(paint.Style));
            writer.Write(paint.IsAntialias);
            if (paint.IsDither)
                throw Unsupported("dithering");
            writer.Write(paint.StrokeWidth);
            writer.Write((byte)skia.ToSKStrokeCap(paint.StrokeCap));
            writer.Write((byte)skia.ToSKStrokeJoin(paint.StrokeJoin));
            writer.Write(paint.StrokeMiter);
            writer.Write((byte)skia.ToSKBlendMode(paint.BlendMode));
            writer.Write(paint.Color.HasValue);
            if (paint.Color is { } color)
                Color(color);
            Shader(paint.Shader);
            Filter(paint.ColorFilter);
            switch (paint.PathEffect)
            {
                case null:
                    // Stands where the count of dash intervals would be and means no dash.
                    // Intervals 4 and 2 with phase 1 are written as the count 2, then 4, 2 and 1.
                    writer.Write(-1);
                    break;
                case Shim.DashPathEffect dash:
                    Floats(dash.Intervals);
                    writer.Write(dash.Phase);
                    break;
                default:
                    throw Unsupported(paint.PathEffect.GetType().Name);
            }
        }

        /// <summary>
        /// Writes a tag, then the geometry, then the part that all gradients share. A missing
        /// shader still takes its tag byte, so the colour filter after it is found in its place.
        /// </summary>
        void Shader(Shim.SKShader? shader)
        {
            switch (shader)
            {
                case null:
                    writer.Write((byte)VectorArt.Shader.None);
                    break;
                case Shim.LinearGradientShader linear:
                    writer.Write((byte)VectorArt.Shader.Linear);
                    // The tag already fixes the number of values, four here, three for a radial
                    // and six for a conical gradient, so no count is written.
                    Floats([linear.Start.X, linear.Start.Y, linear.End.X, linear.End.Y], counted: false);
                    Gradient(linear.Colors, linear.ColorSpace, linear.ColorPos, linear.Mode, linear.LocalMatrix);
                    break;
                case Shim.RadialGradientShader radial:
                    writer.Write((byte)VectorArt.Shader.Radial);
                    Floats([radial.Center.X, radial.Center.Y, radial.Radius], counted: false);
                    Gradient(radial.Colors, radial.ColorSpace, radial.ColorPos, radial.Mode, radial.LocalMatrix);
                    break;
                case Shim.TwoPointConicalGradientShader conical:
                    writer.Write((byte)VectorArt.Shader.Conical);
                    Floats(
                        [
                            conical.Start.X,
                            conical.Start.Y,
                            conical.StartRadius,
                            conical.End.X,
                            conical.End.Y,
                            conical.EndRadius,
                        ],
                        counted: false
                    );
                    Gradient(conical.Colors, conical.ColorSpace, conical.ColorPos, conical.Mode, conical.LocalMatrix);
                    break;
                default:
                    throw Unsupported(shader.GetType().Name);
            }
        }

        /// <summary>
        /// Writes what the three gradients have in common: colours, colour space, stops, tile mode
        /// and an optional local matrix. The colours are four floats each, in the order red, green,
        /// blue, alpha, unlike the packed colour of a paint.
        /// </summary>
        void Gradient(
            Shim.SKColorF[]? colors,
            Shim.SKColorSpace space,
            float[]? stops,
            Shim.SKShaderTileMode tiles,
            Shim.SKMatrix? local
        )
        {
            colors ??= [];
            writer.Write(colors.Length);
            foreach (var color in colors)
            {
                writer.Write(color.Red);
                writer.Write(color.Green);
                writer.Write(color.Blue);
                writer.Write(color.Alpha);
            }
            ColorSpace(space);
            // The stops have a count of their own, which is -1 when there are none. Skia then
            // spaces the colours evenly.
            Floats(stops);
            writer.Write((byte)skia.ToSKShaderTileMode(tiles));
            writer.Write(local.HasValue);
            if (local is { } matrix)
                Matrix(matrix);
        }

        void Filter(Shim.SKColorFilter? filter)
        {
            switch (filter)
            {
                case null:
                    writer.Write((byte)VectorArt.Filter.None);
                    break;
                case Shim.LumaColorColorFilter:
                    writer.Write((byte)VectorArt.Filter.Luma);
                    break;
                default:
                    throw Unsupported(filter.GetType().Name);
            }
        }

        /// <summary>
        /// Writes a recorded path: the fill type, its segments, and an End tag in place of a count.
        /// Circles, ovals, rectangles and arcs stay whole shapes here, and the reader builds them.
        /// </summary>
        void Path(Shim.SKPath shape)
        {
            writer.Write((byte)skia.ToSKPathFillType(shape.FillType));
            foreach (var command in shape.Commands ?? [])
            {
                switch (command)
                {
                    case Shim.MoveToPathCommand move:
                        Segment(VectorArt.Segment.Move, move.X, move.Y);
                        break;
                    case Shim.LineToPathCommand line:
                        Segment(VectorArt.Segment.Line, line.X, line.Y);
                        break;
                    case Shim.QuadToPathCommand quad:
                        Segment(VectorArt.Segment.Quad, quad.X0, quad.Y0, quad.X1, quad.Y1);
                        break;
                    case Shim.CubicToPathCommand cubic:
                        Segment(VectorArt.Segment.Cubic, cubic.X0, cubic.Y0, cubic.X1, cubic.Y1, cubic.X2, cubic.Y2);
                        break;
                    case Shim.ClosePathCommand:
                        Segment(VectorArt.Segment.Close);
                        break;
                    case Shim.ArcToPathCommand arc:
                        // An arc mixes floats with two one-byte choices, so it cannot go through a
                        // single Segment call. The radii and rotation come first, then the arc
                        // size and direction, then the end point.
                        Segment(VectorArt.Segment.Arc, arc.Rx, arc.Ry, arc.XAxisRotate);
                        writer.Write((byte)skia.ToSKPathArcSize(arc.LargeArc));
                        writer.Write((byte)skia.ToSKPathDirection(arc.Sweep));
                        writer.Write(arc.X);
                        writer.Write(arc.Y);
                        break;
                    case Shim.AddCirclePathCommand circle:
                        Segment(VectorArt.Segment.Circle, circle.X, circle.Y, circle.Radius);
                        break;
                    case Shim.AddOvalPathCommand oval:
                        Segment(
                            VectorArt.Segment.Oval,
                            oval.Rect.Left,
                            oval.Rect.Top,
                            oval.Rect.Right,
                            oval.Rect.Bottom
                        );
                        break;
                    case Shim.AddRectPathCommand rect:
                        Segment(
                            VectorArt.Segment.Rect,
                            rect.Rect.Left,
                            rect.Rect.Top,
                            rect.Rect.Right,
                            rect.Rect.Bottom
                        );
                        break;
                    case Shim.AddRoundRectPathCommand round:
                        var box = round.Rect;
                        Segment(
                            VectorArt.Segment.RoundRect,
                            box.Left,
                            box.Top,
                            box.Right,
                            box.Bottom,
                            round.Rx,
                            round.Ry
                        );
                        break;
                    case Shim.AddPolyPathCommand poly:
                        Segment(VectorArt.Segment.Poly);
                        var points = poly.Points ?? [];
                        // A polygon has any number of points, so it carries a count, and after the
                        // points a flag that tells whether it is closed.
                        writer.Write(points.Count);
                        foreach (var point in points)
                        {
                            writer.Write(point.X);
                            writer.Write(point.Y);
                        }
                        writer.Write(poly.Close);
                        break;
                    default:
                        throw Unsupported(command.GetType().Name);
                }
            }
            Segment(VectorArt.Segment.End);
        }

        /// <summary>A path already made by the SVG reader, such as a clip, written as its verbs and points.</summary>
        void Path(SkiaSharp.SKPath path)
        {
            writer.Write((byte)path.FillType);
            // The raw iterator returns the verbs as the path stores them, without adding or
            // dropping any.
            using var iterator = path.CreateRawIterator();
            // Four is the most a verb fills: a cubic's start, two control points and end. The
            // array is refilled by each call to Next, so its points are written before the next
            // call.
            var points = new SkiaSharp.SKPoint[4];
            for (var verb = iterator.Next(points); verb != SkiaSharp.SKPathVerb.Done; verb = iterator.Next(points))
            {
                switch (verb)
                {
                    case SkiaSharp.SKPathVerb.Move:
                        Segment(VectorArt.Segment.Move, points[0].X, points[0].Y);
                        break;
                    case SkiaSharp.SKPathVerb.Line:
                        // For all verbs but Move, the first point is where the previous segment
                        // ended. The reader is already there, so the operands start at the second
                        // point.
                        Segment(VectorArt.Segment.Line, points[1].X, points[1].Y);
                        break;
                    case SkiaSharp.SKPathVerb.Quad:
                        Segment(VectorArt.Segment.Quad, points[1].X, points[1].Y, points[2].X, points[2].Y);
                        break;
                    // Skia keeps round arcs as conics, so circles and rounded corners in a clip
                    // arrive here. The weight belongs to the current verb and must be read before
                    // the iterator moves on.
                    case SkiaSharp.SKPathVerb.Conic:
                        Segment(
                            VectorArt.Segment.Conic,
                            points[1].X,
                            points[1].Y,
                            points[2].X,
                            points[2].Y,
                            iterator.ConicWeight()
                        );
                        break;
                    case SkiaSharp.SKPathVerb.Cubic:
                        var (a, b, c) = (points[1], points[2], points[3]);
                        Segment(VectorArt.Segment.Cubic, a.X, a.Y, b.X, b.Y, c.X, c.Y);
                        break;
                    case SkiaSharp.SKPathVerb.Close:
                        Segment(VectorArt.Segment.Close);
                        break;
                }
            }
            Segment(VectorArt.Segment.End);
        }

        /// <summary>
        /// Writes the tag and its operands without a count, so each kind of segment must be passed
        /// the same number of values wherever it is written.
        /// </summary>
        void Segment(VectorArt.Segment segment, params ReadOnlySpan<float> operands)
        {
            writer.Write((byte)segment);
            foreach (var operand in operands)
                writer.Write(operand);
        }

        /// <summary>
        /// With a count, 4 and 2 become 2, 4, 2, an empty array becomes 0, and null becomes -1, so
        /// the last two stay distinct. Without a count only the values are written, and the reader
        /// must know their number.
        /// </summary>
        void Floats(float[]? floats, bool counted = true)
        {
            if (counted)
                writer.Write(floats?.Length ?? -1);
            foreach (var value in floats ?? [])
                writer.Write(value);
        }

        /// <summary>
        /// Packs the colour as alpha, red, green, blue from the highest byte down: 255, 16, 32, 48
        /// gives 0xFF102030. An alpha of 128 or more makes the shifted int negative, and the cast
        /// to uint keeps its bits.
        /// </summary>
        void Color(Shim.SKColor color) =>
            writer.Write((uint)(color.Alpha << 24 | color.Red << 16 | color.Green << 8 | color.Blue));

        /// <summary>
        /// One flag is enough for the two cases told apart: true is linear sRGB, and false is any
        /// other value.
        /// </summary>
        void ColorSpace(Shim.SKColorSpace space) => writer.Write(space == Shim.SKColorSpace.SrgbLinear);

        /// <summary>
        /// Writes nine floats, row by row, in the order of SKMatrix.Values.
        /// </summary>
        void Matrix(Shim.SKMatrix shim)
        {
            var matrix = skia.ToSKMatrix(shim);
            foreach (var value in matrix.Values)
                writer.Write(value);
        }

        /// <summary>
        /// Returns the exception rather than throwing it, so that callers can write throw and the
        /// compiler sees that the branch ends. The message names the picture, and the pack builder
        /// collects such messages from all pictures before it gives up.
        /// </summary>
        InvalidDataException Unsupported(string what) =>
            new($"\"{name}\" needs {what}, which the compiled pictures cannot draw yet.");
    }
}
