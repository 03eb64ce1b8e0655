namespace Playroom.App.Tests;

/// <summary>
/// A first tutorial left alone comes to rest with its card up: what moves behind it before the level has begun is not
/// play, and what moves in its demo is for the look.
/// </summary>
public class TutorialRestTests : EveryGame
{
    [Theory]
    [MemberData(nameof(WithTutorials))]
    public void A_first_tutorial_left_alone_comes_to_rest(string scene)
    {
        using var session = PlayerOf(scene).Open(0);
        session.Wait(62);
        var due = new HashSet<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            session.Step();
            if (session.Stage.SecondsUntilDue() <= 0)
                due.UnionWith(session.Stage.WhatIsDue());
        }

        Assert.True(due.Count == 0, $"{scene}'s first tutorial is due: {string.Join("; ", due)}");
    }
}
