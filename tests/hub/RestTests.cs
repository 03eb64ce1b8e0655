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
    public void A_tutorial_demo_rests_at_the_end_of_the_loop_in_which_the_looks_come_to_rest_and_plays_again_at_a_touch()
    {
        using var session = Session.Open(Game.PairOfCards);
        session.WaitUntil(() => session.Stage.Root.All<TutorialScript>().Any());
        var script = session.Stage.Root.All<TutorialScript>().Single();
        // Each loop is built anew, with a hand of its own.
        var loopsBegan = new List<float> { session.Now };
        var hand = script.Hand;
        session.Stepped += () =>
        {
            if (script.Hand != hand)
                (hand, loopsBegan) = (script.Hand, [.. loopsBegan, session.Now]);
        };
        session.Wait(60);
        Assert.True(loopsBegan.Count > 1);
        Assert.InRange(loopsBegan[^1], 0, Timeline.RestsAfter);
        var place = script.Hand.Position;
        session.Wait(3);
        Assert.Equal(place, script.Hand.Position);

        var loops = loopsBegan.Count;
        session.MoveTo(session.Finger, 0.1f);
        session.Wait(1);
        Assert.Equal(loops + 1, loopsBegan.Count);
        Assert.NotEqual(place, script.Hand.Position);
    }

    /// <summary>
    /// A demo whose end would show the task done names the moment to rest on instead: left alone, it plays one more
    /// loop on a fresh board up to that moment and holds there, and a touch lets it go on from it.
    /// </summary>
    [Fact]
    public void A_demo_that_names_its_moment_rests_there_and_goes_on_from_it_at_a_touch()
    {
        using var session = HubSteps.OpenMenu();
        var (boards, task) = (0, (Node)null!);
        session.Stage.Root.Add(
            new TutorialCard(
                new Label("Tap the star", 21, Theme.Ink),
                demo =>
                {
                    boards++;
                    task = demo.Add(new Image(Pic.Star, 40));
                    demo.Wait(0.5f).RestsHere().Wait(0.5f).Do(() => task.Active = false).Wait(1);
                },
                () => { }
            )
            {
                Active = true,
                Order = 100,
            }
        );
        session.Wait(60);

        var rested = boards;
        Assert.True(rested > 1, "the demo rests on its first board");
        Assert.True(task.Active, "the demo rests on a board with its task done");
        Assert.DoesNotContain(session.Stage.WhatIsDue(), due => due.Contains(nameof(TutorialCard)));

        session.MoveTo(session.Finger, 0.1f);
        session.Wait(1.2f);
        Assert.Equal(rested, boards);
        Assert.False(task.Active, "a touch does not let the demo go on from where it rests");
    }
}
