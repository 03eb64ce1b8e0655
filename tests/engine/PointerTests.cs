/*
 * Sends presses, moves and releases to a stage and checks which nodes hear them, in what order,
 * and which node a hit test picks. The behaviours on the nodes write to the shared Heard list.
 * AssertHeard compares that list and then empties it, so a check covers only what came since the
 * one before.
 */
namespace Playroom.Engine.Tests;

public class PointerTests : StageTest
{
    sealed class Ear(List<string> heard) : Behaviour, IPointerHandler
    {
        public void OnPointerDown(Pointer pointer) => heard.Add($"{Node} down");

        public void OnPointerUp(Pointer pointer) => heard.Add($"{Node} up");

        public void OnClick(Pointer pointer) => heard.Add($"{Node} click");

        public void OnPointerEnter(Pointer pointer) => heard.Add($"{Node} enter");

        public void OnPointerExit(Pointer pointer) => heard.Add($"{Node} exit");
    }

    sealed class Draggable(List<string> heard) : Behaviour, IDragHandler
    {
        public void OnBeginDrag(Pointer pointer) => heard.Add("begin");

        public void OnDrag(Pointer pointer) => Node.WorldPosition += pointer.Delta;

        public void OnEndDrag(Pointer pointer) => heard.Add("end");
    }

    Node Pad(string name, float x) =>
        OnCanvas(
            new Node
            {
                Name = name,
                X = x,
                Size = new(100),
                Behaviours = [new Ear(Heard)],
            }
        );

    /// <summary>
    /// The hit test takes world units, 60 canvas units to one.
    /// </summary>
    Node? HitAt(float x, float y) => Stage.Input.Pointer.HitTest(new Vector2(x, y) / 60);

    [Fact]
    public void ThePointerIsAFinger()
    {
        Pad("a", -100);
        Pad("b", 100);
        MoveTo(100, 0);
        AssertHeard();
        Tap(-100, 0);
        AssertHeard("a enter", "a down", "a up", "a click", "a exit");
        // The press stays with the pad it began on: a hears the up although the finger is over b
        // by then, and neither pad gets a click.
        Press(-100, 0);
        MoveTo(100, 0);
        Release(100, 0);
        AssertHeard("a enter", "a down", "a exit", "b enter", "a up", "b exit");
    }

    [Fact]
    public void ClicksAndKeysShorterThanAFrameAreAllSeen()
    {
        Pad("a", -100);
        Pad("b", 100);
        foreach (var down in (bool[])[true, false])
            Stage.Input.SendKey(Key.Back, down);
        // All six button events go in before the first step. WentDown adds at most one a frame, so
        // a total of 3 shows that the presses were spread over separate frames.
        foreach (var x in (float[])[-100, 100, -100])
        foreach (var down in (bool[])[true, false])
            Stage.Input.SendButton(Pixel(x, 0), down);
        var (presses, backs) = (0, 0);
        for (var frame = 0; frame < 10; frame++)
        {
            Step();
            presses += Stage.Input.Pointer.WentDown ? 1 : 0;
            backs += Stage.Input.BackPressed ? 1 : 0;
        }
        Assert.Equal((3, 1), (presses, backs));
        Assert.Equal(["a click", "b click", "a click"], Heard.Where(line => line.EndsWith("click")));
    }

    [Fact]
    public void APauseTakesThePressAwayWithoutAClick()
    {
        Pad("a", 0);
        Press(0, 0);
        Stage.SetPaused(true);
        Stage.SetPaused(false);
        Release(0, 0);
        AssertHeard("a enter", "a down", "a up", "a exit");
    }

    [Fact]
    public void ADragStartsPastAThresholdAndLosesNoDistance()
    {
        var piece = OnCanvas(new Node { Size = new(50), Behaviours = [new Draggable(Heard)] });
        Press(10, 10);
        // Two units are too few to begin a drag, but they are not lost: the piece ends at release
        // minus press, (160 - 10, -90 - 10) = (150, -100).
        MoveTo(12, 10);
        AssertHeard();
        MoveTo(150, 10);
        Release(160, -90);
        AssertHeard("begin", "end");
        AssertNear(new(150, -100), piece.Position);
    }

    [Fact]
    public void TheTopmostShapeThatCatchesIsHit()
    {
        var (under, over) = (Pad("under", 0), Pad("over", 0));
        // The box covers both pads but catches nothing. Turned by 45 degrees, a half-width of 50 +
        // 5 reaches 55 × √2 ≈ 77.8 along x, so 75 hits and 80 misses. (48, 48) is about 67.9 out
        // along the turned axis, so it falls through to under.
        OnCanvas(new Box(Color.White) { FillsParent = true });
        (over.Rotation, over.TouchMargin) = (45, 5);
        Assert.Equal([over, under, null], [HitAt(75, 0), HitAt(48, 48), HitAt(80, 0)]);
        under.Parent!.Order = 1;
        Assert.Same(under, HitAt(0, 0));
        under.Parent.IgnoresTouches = true;
        Assert.Same(over, HitAt(0, 0));

        var circle = over.Attach(new CircleCollider(100));
        Assert.Same(over, HitAt(90, 0));
        // A disabled collider does not bring the node's own square back, so over is missed even at
        // its centre.
        circle.Enabled = false;
        Assert.Null(HitAt(0, 0));
    }
}
