/*
 * Finds the node kinds in the Playroom assemblies by reflection and runs one theory case for each.
 * A case builds a node with Make, puts it live on a small stage, then gives each settable property
 * a different value from TryOther and reads whether the stage reports a change. Make and
 * ArgumentFor call each other to build nodes that need other nodes. A kind that cannot be built
 * passes with a note, unless it belongs to the engine or the kit, while a property type unknown to
 * TryOther fails the case, so new types have to be added there.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Xunit.Abstractions;

namespace Playroom.App.Tests;

/// <summary>
/// Every property of every kind of node that can be set on a live node marks the picture when its value changes, so
/// that the window, which draws only changed pictures, shows it. Kinds and properties are found by reflection, so that
/// a new one is covered as soon as it exists.
/// </summary>
public class DrawnPropertyTests(ITestOutputHelper output)
{
    /// <summary>What no picture reads, by the type that declares it, and why.</summary>
    static readonly Dictionary<(Type Owner, string Name), string> NotDrawn = new()
    {
        [(typeof(Node), nameof(Node.Name))] = "a name for finding and for messages",
        [(typeof(Node), nameof(Node.Tag))] = "a label for play",
        [(typeof(Node), nameof(Node.Layer))] = "a layer of physics",
        [(typeof(Node), nameof(Node.CatchesTouches))] = "touch alone",
        [(typeof(Node), nameof(Node.IgnoresTouches))] = "touch alone",
        [(typeof(Node), nameof(Node.TouchMargin))] = "touch alone",
        [(typeof(Node), nameof(Node.AnimatesInRealTime))] = "the clock that animations run by, which mark as they move",
        [(typeof(Drawing), nameof(Drawing.Changes))] = "whether the delegate is asked after each step",
        [(typeof(ScrollView), nameof(ScrollView.Scrolls))] = "touch alone",
        [(typeof(TutorialCard), nameof(TutorialCard.NextButton))] = "which of its buttons leads on; each draws itself",
        [(typeof(Playroom.Games.ColorMaster.MM_ColorHole), "isInteractable")] = "touch alone",
        [(typeof(Playroom.Games.ColorMaster.MM_Chance), "isAllFilled")] = "a state of play that the row keeps",
    };

    /// <summary>
    /// Besides those: a callback draws nothing, and an emitter's settings shape the particles that it sends out next,
    /// which are drawn only while they fly, and flying marks every frame.
    /// </summary>
    static bool IsNotDrawn(PropertyInfo property) =>
        NotDrawn.ContainsKey((property.DeclaringType!, property.Name))
        || property.DeclaringType == typeof(Particles)
        || typeof(Delegate).IsAssignableFrom(property.PropertyType);

    /// <summary>
    /// Test assemblies are left out, so that node kinds declared for tests are not held to the
    /// rule, and so are assemblies without a subclass of Node.
    /// </summary>
    static readonly Assembly[] Assemblies =
    [
        .. Reachable(typeof(DrawnPropertyTests).Assembly)
            .Where(assembly =>
                assembly.GetName().Name is { } name && !name.EndsWith(".Tests", StringComparison.Ordinal)
            )
            .Where(assembly => assembly.GetTypes().Any(type => type.IsSubclassOf(typeof(Node)))),
    ];

    /// <summary>
    /// Node is named apart because IsSubclassOf is false for the type itself. Abstract types and
    /// open generics are dropped because they cannot be constructed. Full names are passed rather
    /// than types, and the test looks each type up again.
    /// </summary>
    public static TheoryData<string> Kinds =>
        [
            .. Assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type == typeof(Node) || type.IsSubclassOf(typeof(Node)))
                .Where(type => !type.IsAbstract && !type.ContainsGenericParameters)
                .Select(type => type.FullName!)
                .Order(),
        ];

    /// <summary>
    /// Guards the search itself: if an assembly dropped out of reach, the theory would merely have
    /// fewer cases and still pass. The compiler records a reference only to an assembly whose types
    /// are used, so this can happen without an error.
    /// </summary>
    [Fact]
    public void The_kinds_come_from_every_assembly_that_draws()
    {
        var names = Assemblies.Select(assembly => assembly.GetName().Name).ToArray();

        Assert.Contains("Playroom.Engine", names);
        Assert.Contains("Playroom.Kit", names);
        Assert.Contains("Playroom.Hub", names);
        Assert.Contains("Playroom.Games.ArcadeMazesToys", names);
        output.WriteLine($"{Kinds.Count} kinds of node in {string.Join(", ", names)}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_drawn_property_of_a_live_node_marks_the_picture_when_it_changes(string kind)
    {
        // GetType gives null in each assembly that lacks the name. Single then demands exactly one
        // owner, so two assemblies that declare the same full name fail here.
        var type = Assemblies.Select(assembly => assembly.GetType(kind)).Single(found => found != null)!;
        using var run = new TestStage(new() { WindowSize = new(90, 120) });
        var stage = run.Stage;
        var canvas = stage.Root.Add(new Canvas());
        // Serves as the other value for properties of type Node, and sits in the same tree as the
        // node under test.
        var others = canvas.Add(new Node { Name = "other" });
        if (Make(type) is not { } node)
        {
            // The engine's and the kit's own kinds are made of plain values, and so are always tried.
            Assert.NotEqual(typeof(Node).Assembly, type.Assembly);
            // A kit or engine kind that lands here fails instead of being passed over; a
            // constructor there that asks for a new sort of argument needs a case in ArgumentFor.
            Assert.NotEqual(typeof(Theme).Assembly, type.Assembly);
            output.WriteLine($"{type.Name} cannot be made alone: its constructor asks for what only play has");
            return;
        }
        // What a node's behaviours need of play is missing here, and is not what this test looks at.
        run.ExpectsErrors = true;
        canvas.Add(node);
        // Some kinds may be made inactive, and only a live node is held to marking the picture.
        node.Active = true;
        using var surface = SKSurface.Create(new SKImageInfo(90, 120));
        var unmarked = new List<string>();
        var tried = 0;
        foreach (var property in SettableProperties(type))
        {
            // The step and the drawing settle what the previous property left behind, its restored
            // value included, so that the mark read below comes from this one setter.
            stage.Step(Session.FrameTime);
            stage.Draw(surface.Canvas);
            var now = property.GetValue(node);
            if (!TryOther(property.PropertyType, now, others, out var other))
                throw new InvalidOperationException(
                    $"{type.Name}.{property.Name}: no other value of {property.PropertyType.Name} is known to this test"
                );
            property.SetValue(node, other);
            tried++;
            // Read before the old value is put back, since that second change could leave a mark
            // of its own and hide a missing one.
            if (!stage.HasChanged)
                unmarked.Add($"{property.Name} ({Show(now)} to {Show(other)})");
            // Each property is tried on the node as it was made, live and in place.
            property.SetValue(node, now);
        }

        output.WriteLine($"{type.Name}: {tried} properties set");
        Assert.True(
            unmarked.Count == 0,
            $"{type.Name} changed what it draws without a mark: {string.Join(", ", unmarked)}"
        );
    }

    /// <summary>
    /// The getter is needed to read the old value and restore it. A private setter, an init
    /// accessor or an indexer is left out, as it is no plain change that other code can make to a
    /// live node. Sorting by name keeps the order of trials steady between runs.
    /// </summary>
    static IEnumerable<PropertyInfo> SettableProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetIndexParameters().Length == 0 && property.CanRead)
            .Where(property => property.SetMethod is { IsPublic: true } setter && !IsInitOnly(setter))
            .Where(property => !IsNotDrawn(property))
            .OrderBy(property => property.Name);

    /// <summary>
    /// An init accessor looks like a public setter to reflection, which would even call it; the
    /// compiler sets it apart only by this modifier on its return parameter.
    /// </summary>
    static bool IsInitOnly(MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    /// <summary>A node of the type, from the constructor with the fewest arguments that this test can give.</summary>
    static Node? Make(Type type)
    {
        foreach (
            var constructor in type.GetConstructors(
                    BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                )
                .Where(constructor => !constructor.IsPrivate)
                .OrderBy(constructor => constructor.GetParameters().Length)
        )
        {
            // Constructors are tried from the fewest parameters up, and the first whose arguments
            // can all be given wins. The inner loop stops at the first parameter that cannot be,
            // which rules that constructor out.
            var parameters = constructor.GetParameters();
            var arguments = new object?[parameters.Length];
            var fits = true;
            for (var i = 0; i < parameters.Length && fits; i++)
                fits = ArgumentFor(parameters[i], out arguments[i]);
            // Invoke does not enforce required members, so such a node would come out half set. A
            // constructor marked as setting them itself is accepted.
            if (fits && constructor.GetCustomAttribute<SetsRequiredMembersAttribute>() is null && HasRequired(type))
                fits = false;
            // An exception inside the constructor is not caught here: it fails the case rather
            // than moving on to the next constructor.
            if (fits)
                return (Node)constructor.Invoke(arguments);
        }
        return null;
    }

    /// <summary>
    /// The compiler puts the attribute on each required member and on the type that declares it.
    /// The first check finds public properties, inherited ones too; the second also catches a
    /// required field of the type itself.
    /// </summary>
    static bool HasRequired(Type type) =>
        type.GetProperties().Any(property => property.GetCustomAttribute<RequiredMemberAttribute>() != null)
        || type.GetCustomAttribute<RequiredMemberAttribute>() != null;

    /// <summary>
    /// Gives false when no value is known for the parameter. The order matters: a declared default
    /// comes before any made-up value, so optional parameters never rule a constructor out.
    /// </summary>
    static bool ArgumentFor(ParameterInfo parameter, out object? argument)
    {
        argument = null;
        if (parameter.HasDefaultValue)
        {
            argument = parameter.DefaultValue;
            return true;
        }
        var type = parameter.ParameterType;
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            // Compiles a delegate of the exact type that ignores its inputs and returns the
            // default: a Func<int, string> gives null, and an Action does nothing.
            var invoke = type.GetMethod("Invoke")!;
            var inputs = invoke.GetParameters().Select(input => Expression.Parameter(input.ParameterType)).ToArray();
            argument = Expression.Lambda(type, Expression.Default(invoke.ReturnType), inputs).Compile();
            return true;
        }
        if (type.IsEnum)
        {
            argument = Enum.GetValues(type).GetValue(0);
            return true;
        }
        // Leaves the argument null, which is a fitting value here. This sees int? but not string?,
        // since a nullable reference is no type of its own at run time.
        if (Nullable.GetUnderlyingType(type) != null)
            return true;
        if (type.IsArray)
        {
            argument = Array.CreateInstance(type.GetElementType()!, 0);
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>))
        {
            // An array implements IReadOnlyList of its element type, so an empty one fits.
            argument = Array.CreateInstance(type.GetGenericArguments()[0], 0);
            return true;
        }
        if (type.IsSubclassOf(typeof(Node)) || type == typeof(Node))
        {
            // Builds the inner node by the same rules; if that fails, the outer constructor is
            // passed over as well.
            argument = Make(type);
            return argument != null;
        }
        // Null from the last arm means that the type is unknown, which the return below turns into
        // false.
        argument = type switch
        {
            _ when type == typeof(float) => 2f,
            _ when type == typeof(int) => 2,
            _ when type == typeof(bool) => false,
            _ when type == typeof(string) => "Aa",
            _ when type == typeof(Vector2) => new Vector2(2),
            _ when type == typeof(Color) => Color.Hex(0x4D96FF),
            _ when type == typeof(Picture) => Pic.RedApple,
            _ => null,
        };
        return argument != null;
    }

    /// <summary>A value of the type that differs from <paramref name="now"/>.</summary>
    static bool TryOther(Type type, object? now, Node aNode, out object? other)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // A nullable that holds a value changes to null. One that is null takes a value unlike
            // the inner type's default: a null float? is tried as 0 and becomes 0.6, and a null
            // bool? becomes true.
            if (now != null)
                return Set(null, out other);
            return TryOther(inner, Activator.CreateInstance(inner), aNode, out other);
        }
        if (type.IsEnum)
        {
            // Needs an enum with at least two different values, as First throws when none differs.
            var values = Enum.GetValues(type);
            return Set(values.Cast<object>().First(value => !value.Equals(now)), out other);
        }
        // Each arm has a fixed value and a second one for when the first is already set: a float
        // of 0.25 becomes 0.6, and 0.6 becomes 0.3. An int goes up by one, and a null string
        // becomes "Bb". The last arm fills the out parameter and still gives false, which the
        // caller reports as an unknown type.
        return type switch
        {
            _ when type == typeof(bool) => Set(!(bool)now!, out other),
            _ when type == typeof(float) => Set((float)now! == 0.6f ? 0.3f : 0.6f, out other),
            _ when type == typeof(int) => Set((int)now! + 1, out other),
            _ when type == typeof(Vector2) => Set(
                (Vector2)now! == new Vector2(0.6f, 0.3f) ? new Vector2(0.3f, 0.6f) : new Vector2(0.6f, 0.3f),
                out other
            ),
            _ when type == typeof(Color) => Set(
                (Color)now! == Color.Black ? Color.Hex(0xF2605C) : Color.Black,
                out other
            ),
            _ when type == typeof(string) => Set((string?)now + "Bb", out other),
            _ when type == typeof(Picture) => Set(now == Pic.RedApple ? Pic.GreenApple : Pic.RedApple, out other),
            _ when type == typeof(Node) => Set(now == aNode ? null : aNode, out other),
            _ => Set(null, out other) && false,
        };
    }

    /// <summary>
    /// Lets a switch arm, which must be an expression, assign the out parameter and yield true at
    /// once.
    /// </summary>
    static bool Set(object? value, out object? other)
    {
        other = value;
        return true;
    }

    static string Show(object? value) => value?.ToString() ?? "null";

    /// <summary>
    /// Walks the references from the start, which is itself in the result. Loading by name also
    /// brings in assemblies that nothing has touched yet in this run.
    /// </summary>
    static IEnumerable<Assembly> Reachable(Assembly start)
    {
        var seen = new Dictionary<string, Assembly>();
        var waiting = new Stack<Assembly>([start]);
        while (waiting.TryPop(out var assembly))
        {
            // An assembly that two others refer to is pushed twice but expanded once, which also
            // ends the walk.
            if (!seen.TryAdd(assembly.FullName!, assembly))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies())
                if (name.Name?.StartsWith("Playroom.", StringComparison.Ordinal) == true)
                    waiting.Push(Assembly.Load(name));
        }
        return seen.Values;
    }
}
