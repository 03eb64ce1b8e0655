using SkiaSharp;

namespace Playroom.Hub.Tests;

/// <summary>A screen left alone comes to rest, so that the window has nothing to draw, and the next touch wakes it.</summary>
public class RestTests
{
    public static TheoryData<string> Screens =>
        ["onboarding", "menu", "category", "parents", "Piano", "Domino", "StarLine"];

    static Session Open(string screen)
    {
        switch (screen)
        {
            case "onboarding":
                var launch = Session.Launch();
                launch.WaitUntil(() => launch.Shows("Onboarding"));
                return launch;
            case "menu" or "category" or "parents":
                var menu = HubSteps.OpenMenu();
                if (screen == "category")
                    menu.Tap("Creativity");
                else if (screen == "parents")
                {
                    menu.Tap("Settings", "Close", "Parents");
                    menu.TypeYear("1990");
                }
                return menu;
            default:
                return Session.Play(Enum.Parse<Game>(screen));
        }
    }

    static bool Same(SKImage a, SKImage b) =>
        a.PeekPixels().GetPixelSpan().SequenceEqual(b.PeekPixels().GetPixelSpan());

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_left_alone_stands_still_until_the_next_touch(string screen)
    {
        using var session = Open(screen);
        session.Wait(60);
        using var rested = session.Snapshot();
        session.Wait(5);
        using (var later = session.Snapshot())
            Assert.True(Same(rested, later), $"{screen} still moves after a minute alone");

        // A move of the finger, which presses nothing.
        session.MoveTo(session.Finger, 0.1f);
        session.Wait(2);
        using var woken = session.Snapshot();
        Assert.False(Same(rested, woken), $"{screen} stays still after a touch");
    }

    [Fact]
    public void A_tutorial_demo_rests_after_three_loops_alone_and_plays_again_at_a_touch()
    {
        using var session = Session.Open(Game.PairOfCards);
        session.WaitUntil(() => session.Stage.Root.All<TutorialScript>().Any());
        var script = session.Stage.Root.All<TutorialScript>().Single();
        // Each loop is built anew, with a hand of its own.
        var loops = new HashSet<Node>(ReferenceEqualityComparer.Instance) { script.Hand };
        session.Stepped += () => loops.Add(script.Hand);
        session.Wait(60);
        Assert.Equal(TutorialScript.LoopsUntilRest, loops.Count);
        var place = script.Hand.Position;
        session.Wait(3);
        Assert.Equal(place, script.Hand.Position);

        session.MoveTo(session.Finger, 0.1f);
        session.Wait(1);
        Assert.Equal(TutorialScript.LoopsUntilRest + 1, loops.Count);
        Assert.NotEqual(place, script.Hand.Position);
    }
}
