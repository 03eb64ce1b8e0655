/*
 * Exercises three toys by working their controls and checking the games' own fields through
 * Expect, which throws when a check fails. MusicTilesPlayer fills in a tune, then changes the
 * tempo and the players; PianoPlayer taps the keys one by one and then slides across them;
 * FreeDrawPlayer paints with a range of brushes, sizes and colours. The order of steps matters, as
 * later checks read what earlier taps and drags left behind.
 */
using Playroom.Games.FreeDraw;
using Playroom.Games.MusicTiles;
using Playroom.Games.Piano;

namespace Playroom.Players.ArcadeMazesToys;

public abstract class ToyPlayer : Autoplayer
{
    public override int Levels => 1;
    public override IEnumerable<int> LaterLevels => [];

    /// <summary>A toy has no end to miss, so its player checks that the controls did something.</summary>
    protected void Expect(bool happened, string what)
    {
        if (!happened)
            throw new PlayException($"{Scene}: expected {what}.");
    }
}

public sealed class MusicTilesPlayer : ToyPlayer
{
    static readonly int[] Melody = [2, 4, 5, 7, 6, 3, 1, 0];

    public override Game? Game => Hub.Game.MusicTiles;

    /// <param name="beat">From 0, in the order of playing.</param>
    public static MusicTile Tile(int beat, int note, bool drum = false)
    {
        var panel = drum ? MT_GameManager.Instance.panelTilesTambor : MT_GameManager.Instance.panelTilesMusica;
        // Children are counted from the back, so beat 0 is the panel's last child. Single throws
        // unless that child holds exactly one tile of the note.
        return panel.Children[^(beat + 1)].All<MusicTile>().Single(tile => tile.nota == note);
    }

    public override void Win(Session session, int level)
    {
        var band = MT_GameManager.Instance;
        session.Wait(0.8f);
        session.Mark("start");
        foreach (var (beat, note) in Melody.Index())
        {
            session.Tap(Tile(beat, note).Node);
            // The drum part alternates between notes 0 and 1.
            session.Tap(Tile(beat, beat % 2, drum: true).Node);
        }
        // Eight beats with one melody tile and one drum tile each give 16. The count covers the
        // whole scene, so an extra tile that is on fails it too.
        Expect(session.All<MusicTile>().Count(tile => tile.activeB) == 2 * Melody.Length, "every tapped tile to be on");
        session.Tap(band.PlayButton);
        var tempo = band.scrollbar;
        session.Drag(tempo.Knob.WorldPosition, tempo.ToWorld(tempo.PlaceOf(0)));
        foreach (var way in (string[])["Next", "Next", "Previous"])
        {
            session.Tap(session.Find($"{way}Soloist"));
            session.Tap(session.Find($"{way}Drummer"));
            session.Wait(1.5f);
            session.Mark($"band-{band.currentInstrumento}");
        }
        // Two steps forward and one back should leave both players at 1, and dragging the knob to
        // place 0 should have brought bpm above 175.
        Expect(
            band is { playCounter: true, currentInstrumento: 1, currentPercusion: 1, bpm: > 175 },
            "a quick second band"
        );
        session.Tap(band.StopButton);
    }
}

public sealed class PianoPlayer : ToyPlayer
{
    public override Game? Game => Hub.Game.Piano;

    /// <summary>Near the key's front, where no short key lies over a long one.</summary>
    public static Vector2 Front(TeclaMusicalScript key) => key.Node.WorldBounds.At(0.5f, 0.25f);

    public override void Win(Session session, int level)
    {
        var keys = session.All<TeclaMusicalScript>().OrderBy(key => key.notaId).ToArray();
        foreach (var key in keys)
        {
            session.Tap(Front(key));
            // Checked straight after the tap, before another key is touched, so a failure names
            // the key that stayed silent.
            Expect(key.lockNota, $"key {key.notaId} to sound");
        }
        session.Drag(Front(keys[^1]), Front(keys[0]));
        session.Mark("slide");
    }
}

public sealed class FreeDrawPlayer : ToyPlayer
{
    public override Game? Game => Hub.Game.FreeDraw;

    /// <summary>A place on the paper, by fractions of its width and height.</summary>
    public static Vector2 Paper(float x, float y) =>
        PaintMiniGameScript.Instance!.paintableSpriteRenderer.WorldBounds.At(x, y);

    public override void Win(Session session, int level)
    {
        var easel = PaintMiniGameScript.Instance!;
        session.Wait(0.5f);
        Paint(0, 0, t => Paper(t, t));
        session.Tap(session.Find("Clear"));
        session.Tap(session.Find("NextDrawing"));

        foreach (var (size, color) in new[] { (2, 3), (1, 8), (0, 9) })
        {
            session.Tap(session.Find("Size"));
            session.Wait(0.3f);
            session.Mark("sizes");
            session.Tap(session.Find($"Size {size}"));
            // Larger sizes run lower on the paper: the middle lines are 0.04, 0.10 and 0.16 for
            // sizes 2, 1 and 0, and each wave strays only 0.02 from its line.
            Paint(0, color, t => Paper(t, 0.16f - 0.06f * size + 0.02f * float.SinPi(5 * t)));
        }
        Paint(1, 4, t => Paper(t, 0.92f + 0.03f * float.SinPi(6 * t)));
        Paint(1, 2, t => Paper(0.5f, 0.45f) + Maths.Direction(1080 * t) * t * 0.7f);
        Paint(3, 1, t => Paper(0.5f - 0.42f * float.CosPi(t), 0.4f + 0.36f * float.SinPi(t)));
        Paint(2, 6, t => Paper(t, 0.84f - 0.04f * float.SinPi(3 * t)));
        Paint(4, 7, t => Paper(t, 0.26f + 0.04f * float.SinPi(4 * t)));
        Paint(5, 5, t => Paper(0.76f + 0.06f * float.SinPi(3 * t), 0.3f + 0.4f * t));
        // The probe lies on the size 2 stroke: at t = 0.4 the sine of 2 pi is 0, so the height is
        // 0.16 - 0.12 = 0.04.
        Expect(
            easel.paintableSpriteRenderer.ColorAt(easel.target.ToLocal(Paper(0.4f, 0.04f))) != Color.White,
            "baked paint"
        );

        void Paint(int brush, int color, Func<float, Vector2> path)
        {
            session.Tap(session.Find($"Brush {brush}"));
            session.Tap(session.Find($"Color {color}"));
            // The 39 samples run from t = 0.025 to 0.975, so a path across the paper stops short
            // of its edges.
            session.Drag([.. Enumerable.Range(1, 39).Select(i => path(i / 40f))]);
            Expect(easel.selectedBrush == brush && easel.color == easel.coloresSelector[color], "the chosen tools");
        }
    }
}
