using Playroom.Games.TapColors;

namespace Playroom.Players.AttentionMemory;

public sealed class TapColorsPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.TapColors;
    public override IEnumerable<int> LaterLevels => [30, 60];
    public override int? LosingLevel => 2;

    /// <summary>Waits for the child's turn, and returns the shells that lit up before it. It needs <see cref="Watch"/>.</summary>
    public static TC_ColorButtonScript[] HearTheSong(Session session)
    {
        session.WaitUntil(() => TC_GameManager.Instance!.AcceptsTaps, timeout: 120);
        return [.. session.Stage.Shared<Memory>().Song];
    }

    /// <summary>The shells sing only once, so the player watches from the first frame.</summary>
    public override void Watch(Session session)
    {
        var memory = session.Stage.Shared<Memory>();
        session.Stepped += () => memory.Watch(session);
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            foreach (var pad in HearTheSong(session))
                session.Tap(pad.Node);
    }

    public override void Lose(Session session, int level)
    {
        var first = HearTheSong(session)[0];
        session.Tap(session.All<TC_ColorButtonScript>().First(pad => pad != first).Node);
    }

    sealed class Memory
    {
        TC_ColorButtonScript[] pads = [];
        TC_ColorButtonScript? lit;
        bool isListening;

        public List<TC_ColorButtonScript> Song { get; } = [];

        public void Watch(Session session)
        {
            if (TC_GameManager.Instance?.inGameStatus_ != TC_InGameStatus.ModelSequence)
            {
                isListening = false;
                return;
            }
            if (!isListening)
            {
                pads = session.All<TC_ColorButtonScript>();
                Song.Clear();
            }

            // The shell that was tapped last still shines as the next song begins.
            var now = Array.Find(pads, static pad => pad.IsLit);
            if (isListening && now != null && now != lit)
            {
                Song.Add(now);
                if (Song.Count == 1)
                    session.Mark("song");
            }
            (lit, isListening) = (now, true);
        }
    }
}
