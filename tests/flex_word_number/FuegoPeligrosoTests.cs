/*
 * Tests a game in which a dragged leaf gathers numbered drops in order while moving flames burn
 * it. The placing of drops is checked on FR_Placement alone with a fixed seed, the rest in played
 * sessions through the manager's static instance. Freeze parks the flames so that only the test
 * brings one to the leaf, and DragTo carries the leaf to a chosen spot. Drags are given in world
 * units, whereas Node.X and Node.Position use the much larger units of the clearing.
 */
using Playroom.Games.FuegoPeligroso;

namespace Playroom.Games.FlexWordNumber.Tests;

public class FuegoPeligrosoTests
{
    static FR_GameManager Manager => FR_GameManager.Instance!;
    static Node Leaf => Manager.player.Node;

    [Fact]
    public void Drops_keep_apart_and_clear_of_the_start_until_there_is_no_room()
    {
        var placement = new FR_Placement(new(230, 410), new Random(1));
        // The query is lazy and draws from the placement as it is read, so it is read just once,
        // into the array below. It ends at the first token that ran out, which makes the array's
        // length the number of drops that found room.
        var drops = Enumerable.Range(0, 100).Select(_ => placement.NextToken()).TakeWhile(drop => !drop.RanOut);
        Vector2[] places = [.. drops.Select(drop => drop.Place)];

        Assert.InRange(places.Length, 30, 99);
        foreach (var (i, place) in places.Index())
        {
            Assert.True(new Rect(-100, -190, 200, 355).Contains(place));
            Assert.True(Vector2.Distance(place, FR_Placement.Start) >= 50);
            Assert.All(places[..i], other => Assert.True(Vector2.Distance(place, other) >= 35));
        }
    }

    [Fact]
    public void A_drop_out_of_turn_is_left_lying()
    {
        using var session = Session.Play(Game.FuegoPeligr);
        session.Find<FR_maloSol>().Node.Destroy();
        var drops = session.All<FR_numero>();
        // Each pair holds the drop touched and the number due afterwards: 2 comes too early and
        // leaves 1 due, 1 makes 2 due, and the same drop 2 now counts and makes 3 due.
        foreach (var (touched, next) in ((int, int)[])[(2, 1), (1, 2), (2, 3)])
        {
            DragTo(session, drops[touched - 1].Node.WorldPosition);
            Assert.Equal(next, Manager.numeroToca);
        }
        Assert.False(Manager.campoFuerza.Active);
    }

    [Fact]
    public void The_leaf_shows_three_burns_and_the_fourth_ends_the_level()
    {
        using var session = Session.Play(Game.FuegoPeligr, 10);
        var flames = Freeze(session);
        DragTo(session, new(0, 2));
        for (var burn = 1; burn <= 3; burn++)
        {
            Touch(flames[0]);
            // Too soon after the first to burn.
            Touch(flames[1]);
            Assert.Equal(burn, Manager.numQuemaduras);
            Assert.EndsWith($"burn-{burn}", Manager.player.playerAnim.Scorch.Picture!.Name);
            // A touch takes 0.08 seconds, so the second flame arrives 0.08 seconds after the first
            // and is ignored. This pause puts the next round's touch 0.36 seconds after the burn,
            // late enough to count.
            session.Wait(0.2f);
        }
        Assert.Null(VictoryController.Instance.Won);

        Touch(flames[0]);
        Assert.False(VictoryController.Instance.Won);
        Assert.Empty(Manager.nodoObjetos.Children);
        Assert.Equal("hit3", session.Find<FR_Leaf>().Animator.State);

        // The flame rests on the leaf long enough to be noticed and is then taken away again, so
        // that the next touch is a new contact.
        void Touch(Node flame)
        {
            flame.Position = Leaf.Position;
            session.Wait(0.04f);
            flame.X = 1000;
            session.Wait(0.04f);
        }
    }

    [Fact]
    public void Flames_keep_their_pace_inside_the_clearing_and_never_reach_the_leaf_in_its_bubble()
    {
        using var session = Session.Play(Game.FuegoPeligr, 60);
        var flames = session.All<FR_maloSol>();
        session.Wait(90);

        // The leaf is never moved during the 90 seconds, so with 30 flames about, the count of 0
        // burns rests on the bubble.
        Assert.Equal((30, 0), (flames.Length, Manager.numQuemaduras));
        foreach (var flame in flames)
        {
            Assert.True(Manager.screen.Bounds.Contains(flame.Node.Position));
            Assert.InRange(flame.body.Velocity.Length() / flame.velLinear, 0.99f, 1.2f);
        }
    }

    [Fact]
    public void A_flame_that_runs_along_an_axis_is_turned_at_its_next_bounce()
    {
        using var session = Session.Play(Game.FuegoPeligr);
        var flame = session.Find<FR_maloSol>();
        (flame.Node.Position, flame.body.Velocity) = (new(100, 80), new(flame.velLinear, 0));
        // The vertical speed starts at exactly zero, so it can only come from the turn at a
        // bounce. The length check then shows that the turn changed the direction and not the
        // pace.
        session.WaitUntil(() => MathF.Abs(flame.body.Velocity.Y) > 0.1f, timeout: 5);
        Assert.Equal(flame.velLinear, flame.body.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void A_drag_anywhere_moves_the_leaf_within_the_clearing_but_not_beneath_the_help()
    {
        using var session = Session.Play(Game.FuegoPeligr);
        Freeze(session);
        // The finger goes 6 units right and 6 down without starting on the leaf, which is more
        // than the clearing allows, so the leaf stops in the corner. It ends at -3.5, lower than
        // the finger's -3, because it follows the finger's shift and not its place.
        session.Drag(new(-3, 3), new(3, -3));
        var corner = Leaf.WorldPosition;
        Assert.Equal(-3.5f, corner.Y, 0.001f);
        Assert.Equal(Manager.screen.Size.X / 2 - 15, Leaf.X, 0.01f);

        session.Tap(session.Find<TopBar>().Help);
        // This would pull the leaf out of its corner, to the left and up, if the help let the drag
        // through.
        session.Drag(new(2, 0), new(-2, 2));
        Assert.Equal(corner, Leaf.WorldPosition);
    }

    /// <summary>Stands the flames still, far outside the clearing.</summary>
    static Node[] Freeze(Session session)
    {
        var flames = session.All<FR_maloSol>();
        foreach (var flame in flames)
            (flame.Node.X, flame.body.Velocity) = (1000, Vector2.Zero);
        return [.. flames.Select(flame => flame.Node)];
    }

    /// <summary>In one leap, so that nothing on the way is touched.</summary>
    static void DragTo(Session session, Vector2 place)
    {
        // Pressing on the leaf itself makes the finger's shift equal to the leaf's, so the leaf
        // lands on the place given.
        session.Press(Leaf.WorldPosition);
        session.MoveTo(place, seconds: 0);
        session.Release();
        session.Wait(0.1f);
    }
}
