/*
 * Builds a piano of one octave, eight long keys and five short ones, with a rainbow behind it. Key
 * gives both kinds the same behaviour: its Trigger animation presses and lights the key, runs the
 * flourish passed in, sends the dancer after the note and at last unlocks the script. Long keys
 * light their band of the rainbow, and short keys make a friend cheer. Lid, KeysTop and KeyLength
 * place both the real keys and the painted case, so the two move together.
 */
namespace Playroom.Games.Piano;

/// <summary>A toy piano in a meadow. Each key lights its band of the rainbow, and Fumbi dances along the lid.</summary>
[SceneName("Piano")]
sealed class PianoScene : IScene
{
    const int MiddleC = 60;
    const float Lid = 48;
    const float KeysTop = -4;
    const float KeyLength = 218;

    /// <summary>Short enough for the quickest repeated note.</summary>
    const float KeySeconds = 0.14f;

    /// <summary>Semitones above middle C.</summary>
    static readonly int[] LongKeys = [0, 2, 4, 5, 7, 9, 11, 12];
    static readonly Color Case = Color.Hex(0x6C55D9);

    readonly Screen screen = Stage.Current.Screen;
    /// <summary>
    /// Made before its character, because the keys' animations refer to it. It must be attached to
    /// the character before a key is pressed.
    /// </summary>
    readonly Dancer dancer = new();

    float KeyWidth => screen.ByShape(32.5f, 51);
    float Width => LongKeys.Length * KeyWidth;
    float BandWidth => screen.ByShape(10, 11);

    public Node Build()
    {
        // The thirteen clips are MIDI notes 60 to 72, so clip i lies i semitones above middle C,
        // just as the key ids do.
        var game = new MusicMiniGameManager
        {
            listaNotas = [.. Enumerable.Range(MiddleC, 13).Select(midi => Synth.Note(Instrument.Piano, midi, 1.3f))],
            partiucla = Notes,
            zonaPArticulas = new() { Order = 2 },
        };
        var shell = new GameShell(game, new() { Name = "Piano", Demo = null });
        shell.Back.Add(Meadow());
        var friends = new[] { Friend(Mascot.Parrot, -1), Friend(Mascot.Pig, 1) };
        foreach (var (index, note) in LongKeys.Index())
        {
            // Centres the row: with keys 51 wide, index 0 lies at -178.5 and index 7 at 178.5.
            var x = (index - (LongKeys.Length - 1) / 2f) * KeyWidth;
            shell.Front.Add(LongKey(index, note, x, shell.Back.Add(BandLight(index))));
            // A step of two semitones leaves room for a short key, on the seam between two long
            // ones. That gives notes 1, 3, 6, 8 and 10, and none between 4 and 5 or 11 and 12.
            // Notes 1 and 3 go to the parrot, the others to the pig.
            if (index > 0 && note - LongKeys[index - 1] == 2)
                shell.Front.Add(ShortKey(note - 1, x - KeyWidth / 2, friends[x < 0 ? 0 : 1]));
        }
        foreach (var friend in friends)
            shell.Back.Add(friend.Parent!);
        shell.Back.Add(new Character(Mascot.Fumbi, screen.ByShape(128, 150)) { Y = Lid - 6, Behaviours = [dancer] });
        shell.Front.Add(game.zonaPArticulas);
        return shell;
    }

    Tile LongKey(int index, int note, float x, Node band)
    {
        var color = Theme.Rainbow[index];
        var face = new Image(Art("smile"), KeyWidth * 0.8f) { Anchor = Anchors.Bottom, Y = 34 };
        var shine = new Box(Color.White.WithAlpha(0.3f))
        {
            Anchor = Anchors.Bottom,
            Position = new(-KeyWidth * 0.28f, 76),
            Size = new(KeyWidth * 0.11f, 30),
            Radius = 3,
        };
        var key = new Tile(color)
        {
            Size = new(KeyWidth - 2, KeyLength),
            LipHeight = 9,
            Children = [shine, face],
        };
        // The loop's offset falls from 1 to 0.125 along the row, so the faces do not bob in step.
        face.Animate().Bob(1.5f, 2.4f).Loop(1 - index / 8f);
        return Key(
            key,
            note,
            x,
            () =>
            {
                (face.Picture, band.Opacity) = (Art("singing"), 1);
                face.Animate("sing").Pulse(0.25f, 0.45f).Call(() => face.Picture = Art("smile"));
                band.Animate("light").FadeTo(0, 0.7f, Ease.In);
            }
        );
    }

    Tile ShortKey(int note, float x, Character friend)
    {
        var star = new Image(Pic.Star, KeyWidth * 0.4f) { Anchor = Anchors.Bottom, Y = 18 };
        var key = new Tile(Theme.Ink)
        {
            Size = new(KeyWidth * 0.72f, KeyLength * 0.48f),
            LipHeight = 8,
            LipColor = Color.Hex(0x1D1A3F),
            Order = 1,
            Children = [star],
        };
        return Key(
            key,
            note,
            x,
            () =>
            {
                star.Animate("spin").Spin(0.4f).And.Pulse(0.5f, 0.4f);
                friend.Cheer();
            }
        );
    }

    Tile Key(Tile key, int note, float x, Action flourish)
    {
        (key.Name, key.Pivot, key.Position, key.TouchMargin) = ($"Key {note}", Anchors.Top, new(x, KeysTop), 1);
        // Taken while the key is at rest. Reading key.Color inside the animation could catch it in
        // mid-glow, and quick presses would then shift its resting colour.
        var color = key.Color;
        var script = key.Attach(new TeclaMusicalScript { notaId = note, anim = key.Attach(new Animator()) });
        // Set once the script exists, since the timeline calls its Unlock. The key rises and
        // unlocks 0.14 seconds after the press, while the glow takes 0.5, so a key can be played
        // again before its colour has settled.
        script.anim["Trigger"] = timeline =>
        {
            (key.Pressed, key.Color) = (true, color == Theme.Ink ? Theme.Grape : color.Lighter(0.45f));
            key.Animate("glow").ColorTo(color, 0.5f);
            flourish();
            // Scaled down to keep the dancer nearer the middle: a key at 113.75 sends it to about
            // 62.6.
            dancer.DanceTo(x * 0.55f);
            timeline.Wait(KeySeconds).Call(() => key.Pressed = false).Call(script.Unlock);
        };
        return key;
    }

    static Node Notes()
    {
        var notes = FlyingNotes.Make(2, [Color.White, Theme.Cream, Color.Hex(0xFFE98A)]);
        (notes.Spread, notes.Speed, notes.Lifetime, notes.Diameter) = (70, (110, 300), (1.1f, 1.6f), (22, 36));
        notes.Add(
            new Particles
            {
                Shape = ParticleShape.Sparkle,
                Burst = 8,
                Drag = 2,
                Diameter = (10, 18),
            }
        );
        return notes;
    }

    /// <summary>Somebody on a cloud, which is the character's parent.</summary>
    Character Friend(Mascot mascot, int side)
    {
        var friend = new Character(mascot, screen.ByShape(56, 70)) { Y = 6 };
        friend.Shadow.Active = false;
        var cloud = new Node
        {
            Position = new(side * screen.ByShape(92, 168), side < 0 ? 172 : 204),
            Children = [new Image(Picture.Load("art/cloud"), screen.ByShape(80, 100)), friend],
        };
        cloud.Animate().Bob(4, 3.4f).Loop(side < 0 ? 0 : 0.4f);
        return friend;
    }

    Drawing BandLight(int index) =>
        new(
            (painter, _) =>
            {
                // The white arc is 5 wider, so a rim of 2.5 shows on either side of the colour.
                DrawBand(painter, index, Color.White, BandWidth + 5);
                DrawBand(painter, index, Theme.Rainbow[index], BandWidth);
            }
        )
        {
            Changes = false,
            Opacity = 0,
        };

    void DrawBand(Painter painter, int index, Color color, float width)
    {
        // Band 0 is the outermost. With 128 and a band width of 10, the radii run down to 58 for
        // band 7, each one band inside the last. The added height stretches the circle into a tall
        // ellipse, of which only the upper half is drawn. The faint rainbow and the lights both
        // come through here, so a light covers its own band.
        var radius = screen.ByShape(128, 190) - index * BandWidth;
        var size = 2 * new Vector2(radius, radius + screen.ByShape(80, 26));
        painter.Arc(Rect.Around(new(0, Lid + 13), size), 0, 180, color, width);
    }

    Backdrop Meadow() =>
        new(Color.Hex(0x7CCBFF), Color.Hex(0xFFF0F6))
        {
            Children =
            [
                Scenery.Strewn([FlyingNotes.Note], size: 20, pitch: 70, opacity: 0.35f),
                Scenery.Cloud(new(-330, 220), 110),
                Scenery.Cloud(new(350, 150), 90),
                Scenery.Hills(Color.Hex(0xB4E88C), 76, phase: 0.3f),
                Scenery.Layer(
                    (painter, _) =>
                    {
                        // The extra 0.5 makes neighbouring bands overlap slightly, so no sky shows
                        // at the seams.
                        foreach (var (index, color) in Theme.Rainbow.Index())
                            DrawBand(painter, index, color.Lighter(0.45f), BandWidth + 0.5f);
                    }
                ),
                Scenery.Hills(Color.Hex(0x86D46A), 20, phase: 0.8f),
                Scenery.Prop(Pic.DeciduousTree, new(-340, -20), 150),
                Scenery.Prop(Pic.Sunflower, new(300, -130), 80),
                Scenery.Prop(Pic.Mushroom, new(-290, -190), 48),
                Scenery.Layer(DrawCase),
                Scenery.Prop(Pic.Tulip, new(-56, -294), 34),
                Scenery.Prop(Pic.LadyBeetle, new(4, -286), 22),
                Scenery.Prop(Pic.Blossom, new(60, -294), 34),
            ],
        };

    void DrawCase(Painter painter, Rect area)
    {
        // Spans -242 to 40, so its top ends 8 under Lid, where the lid's two bars, painted later,
        // cover the edge.
        var body = new Rect(-Width / 2 - 8, -242, Width + 16, 242 + Lid - 8);
        painter.Oval(Rect.Around(new(0, -274), new(Width + 30, 34)), Theme.Shadow);
        foreach (var side in (int[])[-1, 1])
        {
            painter.Box(Rect.Around(new(side * (Width / 2 - 26), -250), new(26, 44)), Case.Darker(0.3f), 10);
            painter.Circle(new(side * (Width / 2 - 26), -273), 9, Theme.Sun);
        }
        painter.Box(body.Moved(0, -6), Case.Darker(), 20);
        painter.Gradient(body, Case.Lighter(0.15f), Case, 20);
        painter.Box(new(-Width / 2 - 2, KeysTop - KeyLength - 13, Width + 4, KeyLength + 18), Theme.Ink, 12);
        painter.Box(new(body.Left, Lid - 19, body.Width, 20), Case.Darker(), 10);
        painter.Box(new(body.Left, Lid - 15, body.Width, 22), Case.Lighter(0.4f), 11);
        // Uses the long keys' centres, so each star sits above its key. The 3.5 is the middle of
        // eight colours.
        foreach (var (index, color) in Theme.Rainbow.Index())
            painter.Star(new((index - 3.5f) * KeyWidth, 15), 8, color.Lighter(0.2f));
    }

    static Picture Art(string name) => Picture.Load($"art/Piano/{name}");

    /// <summary>Follows the tune along the lid, and dances until it stops.</summary>
    sealed class Dancer : Behaviour
    {
        Routine? rest;

        public void DanceTo(float x)
        {
            var character = (Character)Node;
            // Checked before rest is replaced: while the old one is running the dance is still on,
            // and Dance is not called again.
            if (rest is not { IsRunning: true })
                character.Dance(stays: true);
            rest?.Stop();
            // Each note puts off the end: notes at 0 and 0.5 seconds bring Idle at 1.55.
            rest = After(1.05f, character.Idle);
            character
                .Animate("follow")
                .MoveTo(character.Position with { X = x }, 0.35f, Ease.Out)
                .And.Squash(0.1f, 0.3f);
        }
    }
}
