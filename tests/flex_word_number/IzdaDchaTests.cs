/*
 * Tests a game in which gifts come down one by one and each asks for certain presses of two sides,
 * or for none. IzdaDchaPlayer answers the next gift rightly or wrongly, and Reach uses it to get
 * to a gift of a wanted kind. The verdicts are read from the manager's counters, aciertos for
 * right answers and fallos for wrong ones. The timed tests work out the length of a turn from the
 * level's velocidad_, and the last one compares the logs of two equal runs.
 */
using Playroom.Games.IzdaDcha;
using Playroom.Players.FlexWordNumber;

namespace Playroom.Games.FlexWordNumber.Tests;

public class IzdaDchaTests
{
    /// <summary>
    /// A level index and not a count: the level at index 4 hands out ten gifts, which the loop
    /// below answers one by one.
    /// </summary>
    const int TenGifts = 4;

    static LR_GameManager Manager => LR_GameManager.Instance!;

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Half_of_the_gifts_wrong_loses(int errors, bool won)
    {
        using var session = Session.Play(Game.IzdaDcha, TenGifts);
        // The wrong answers come first. Four wrong out of ten still win, while five, exactly half,
        // lose.
        for (var gift = 0; gift < 10; gift++)
            IzdaDchaPlayer.Answer(session, rightly: gift >= errors);
        Assert.Equal(won, VictoryController.Instance.Won);
    }

    /// <summary>
    /// L and R tap the sides and T taps the gift itself. In each row only the final press settles
    /// the matter: for Both, "RL" is complete with the L, while in "LL" the first L fits and the
    /// second spoils it. For Wait a single tap is already wrong.
    /// </summary>
    [Theory]
    [InlineData(LR_Answer.Both, "RL", true)]
    [InlineData(LR_Answer.Both, "LL", false)]
    [InlineData(LR_Answer.LeftTwice, "LT", false)]
    [InlineData(LR_Answer.RightTwice, "RL", false)]
    [InlineData(LR_Answer.Wait, "T", false)]
    public void A_gift_is_judged_by_its_last_press(LR_Answer asked, string presses, bool right)
    {
        using var session = Session.Play(Game.IzdaDcha, 29);
        var gift = Reach(session, asked);
        // Reaching the gift may have taken right answers, so the count is read only now.
        var before = Manager.aciertos;
        foreach (var press in presses)
        {
            // Checked ahead of each press, so a verdict that came before the last one would fail
            // here.
            Assert.Equal((before, 0), (Manager.aciertos, Manager.fallos));
            session.Tap(press == 'T' ? gift.Node : session.Find(press == 'L' ? "Left" : "Right"));
        }
        Assert.Equal(right ? (before + 1, 0) : (before, 1), (Manager.aciertos, Manager.fallos));
    }

    [Fact]
    public void Only_the_first_gift_has_no_deadline_and_a_missed_one_is_knocked_away()
    {
        using var session = Session.Play(Game.IzdaDcha);
        var colors = (Manager.fIzq.Color, Manager.fDer.Color);
        // A minute passes unanswered, and the counts of 1 and 0 further down show that it cost
        // nothing.
        session.Wait(60);
        IzdaDchaPlayer.Answer(session, rightly: true);
        // This stops just short of the second gift's deadline, so no fault is counted yet; the 0.2
        // seconds further down carry the turn past it.
        session.Wait(0.4f + 2 / Manager.currentLevel_.velocidad_);
        // The node is kept now because, once this gift is missed, NextGift would no longer lead to
        // it.
        var missed = IzdaDchaPlayer.NextGift(session)!.Node;
        Assert.Equal((1, 0), (Manager.aciertos, Manager.fallos));
        session.Wait(0.2f);

        // The next gift has not come down yet, so these count for nothing.
        session.Tap(Manager.fIzq);
        session.Tap(Manager.fDer);
        session.Wait(0.7f);

        Assert.Equal((1, 1), (Manager.aciertos, Manager.fallos));
        Assert.True(missed.WorldPosition.X > 3);
        Assert.Equal(colors, (Manager.fIzq.Color, Manager.fDer.Color));
    }

    [Fact]
    public void An_hourglass_is_won_by_waiting_out_a_shorter_turn()
    {
        using var session = Session.Play(Game.IzdaDcha, 29);
        Reach(session, LR_Answer.Wait);
        var (before, came) = (Manager.aciertos, session.Stage.Time);
        // Nothing is pressed here, so the count can only rise because the turn ran out.
        session.WaitUntil(() => Manager.aciertos > before);

        // Up to one rest of the finger has passed since the gift's turn began.
        var turn = 0.5f + 1 / Manager.currentLevel_.velocidad_;
        // At a velocidad_ of 2, for instance, the turn would last 0.5 + 0.5 = 1 second, and the
        // measured time would have to lie between 1 - Session.Pace and 1.
        Assert.InRange(session.Stage.Time - came, turn - Session.Pace, turn);
        Assert.Equal(0, Manager.fallos);
    }

    [Fact]
    public void Gifts_follow_their_side_when_the_colours_change()
    {
        using var session = Session.Play(Game.IzdaDcha, 29);
        var first = Manager.fIzq.Color;
        session.WaitUntil(() => Manager.fIzq.Color != first);
        // Gifts that were on the stage before the change are included, so each has to take on the
        // new colour of its side.
        Assert.All(
            session.All<LR_Orden>(),
            gift => Assert.Equal((gift.esColorIzq ? Manager.fIzq : Manager.fDer).Color, gift.colorFondo)
        );
    }

    [Fact]
    public void No_level_opens_with_a_gift_that_wins_itself()
    {
        var (level, random) = (LR_Level.PastTheTable(30)!, new Random(1));
        // The true asks for an opening gift. Two hundred draws must bring up each answer but Wait,
        // and the fixed seed makes the outcome the same in each run.
        var openers = Enumerable.Range(0, 200).Select(_ => LR_Kind.All[level.DrawKind(true, random)].Orden);
        Assert.Equal(Enum.GetValues<LR_Answer>().Except([LR_Answer.Wait]), openers.Distinct().Order());
        Assert.Equal(100, level.numOrdenes_);
        // PastTheTable gives null for a number that the table covers, which is why the call for 30
        // needs its null-forgiving mark.
        Assert.Null(LR_Level.PastTheTable(10));
    }

    [Fact]
    public void A_malformed_stored_entry_reads_as_new_and_leaves_the_table_whole()
    {
        // An entry is stored under the level's code as status#score. "oops" has no such form and
        // "1#" lacks its score, so both fall back to 0#0, while "1#70" is kept as unlocked with 70
        // points. The store is filled before the session starts, since the levels are read from
        // it.
        var store = new Preferences();
        store.SetString("2", "oops");
        store.SetString("3", "1#70");
        store.SetString("4", "1#");
        using var session = Session.Play(Game.IzdaDcha, 0, new() { Preferences = store });
        var levels = Manager.levelLoader_.levels_;

        Assert.Equal(30, levels.Count);
        // Codes count from 1 and the list from 0, so index 2 is the entry stored under "3".
        Assert.Equal((LevelStatus.Unlocked, 70), (levels[2].status_, levels[2].score_));
        Assert.Equal(["1#0", "0#0", "1#70", "0#0"], "1234".Select(code => store.GetString($"{code}")));
    }

    [Fact]
    public void The_help_of_a_late_level_plays_every_kind_through()
    {
        using var session = Session.Play(Game.IzdaDcha, 29);
        session.Tap(session.Find<TopBar>().Help);
        var script = session.Find<TutorialScript>();
        var hand = script.Hand;
        Assert.Equal(11, script.Node.All<LR_Orden>().Count());
        // The test takes a new Hand object as the sign that the script has played through.
        session.WaitUntil(() => script.Hand != hand, timeout: 60);
    }

    [Fact]
    public void The_back_key_closes_the_tutorial_and_restarts_the_clock_that_the_tutorial_layer_stopped()
    {
        using var session = Session.Open(Game.IzdaDcha);
        // The preference is 0 until the first tutorial has been closed and 1 from then on.
        Assert.Equal(0, session.Stage.Preferences.GetInt(LR_GameManager.PP_LeftRight));
        session.PressKey(Key.Back);
        session.Wait(Fade.Length);
        Assert.Equal(
            (false, 1, LR_InGameStatus.Playing),
            (
                Manager.IsTutorialOpen,
                session.Stage.Preferences.GetInt(LR_GameManager.PP_LeftRight),
                Manager.inGameStatus_
            )
        );

        Manager.PressTutorialButton();
        Assert.Equal(0, session.Stage.TimeScale);
        session.PressKey(Key.Back);
        Assert.Equal((1, false), (session.Stage.TimeScale, Manager.IsTutorialOpen));
    }

    /// <summary>
    /// Left alone, a level's colours go on changing, and once its first gift is answered its turns run out one by one:
    /// in a window that sleeps while nothing is due, each at the same moment as in one that steps every frame.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(25, false)]
    [InlineData(0, true)]
    [InlineData(25, true)]
    public void Untouched_turns_and_colour_changes_come_on_time_in_a_window_that_sleeps(int level, bool answersOne)
    {
        var everyFrame = Alone(level, answersOne, session => session.Wait(60));
        var sleeping = Alone(level, answersOne, session => session.Sleeping().Run(60));

        // Without this check two empty logs would pass as equal.
        Assert.Contains(everyFrame, line => line.What == (answersOne ? "<<<<Realizar Avance>>>>" : "||CAMBIO COLOR||"));
        Assert.Equal(everyFrame.Select(line => line.What), sleeping.Select(line => line.What));
        // Each comes some time after the one before, which a window that steps every frame sees up to a frame late.
        Assert.All(
            Gaps(everyFrame).Zip(Gaps(sleeping)),
            pair => Assert.Equal(pair.First, pair.Second, Session.FrameTime + 0.002f)
        );

        // The first line has no predecessor, so its gap is counted from zero: moments 2, 5 and 9
        // give gaps of 2, 3 and 4. Comparing gaps keeps small delays from adding up over the
        // minute.
        static IEnumerable<float> Gaps(List<(float At, string What)> lines) =>
            lines.Select((line, i) => line.At - (i > 0 ? lines[i - 1].At : 0));
    }

    static List<(float At, string What)> Alone(int level, bool answersOne, Action<Session> leave)
    {
        using var session = Session.Play(Game.IzdaDcha, level);
        if (answersOne)
            IzdaDchaPlayer.Answer(session, rightly: true);
        var lines = new List<(float, string)>();
        // The listener is attached after the answer, so the list holds only what happens while the
        // level is left alone.
        session.Stage.Log.Written += (_, line) => lines.Add((session.Stage.RealTime, line));
        leave(session);
        return lines;
    }

    /// <summary>
    /// Answers each gift rightly until the next one asks for the wanted answer. No fault is counted
    /// on the way, but aciertos grows. The level must still have such a gift to come, or the search
    /// runs out of gifts.
    /// </summary>
    static LR_Orden Reach(Session session, LR_Answer asked)
    {
        while (IzdaDchaPlayer.NextGift(session)!.orden != asked)
            IzdaDchaPlayer.Answer(session, rightly: true);
        return IzdaDchaPlayer.NextGift(session)!;
    }
}
