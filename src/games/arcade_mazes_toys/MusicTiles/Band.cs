/*
 * Builds three soloists and three drummers and synthesises the sounds that go with them. Each
 * animal's method dresses an Animal with its instrument, then hands it to Soloist or Drummer,
 * which attach an Animator with a Play move and the behaviour that triggers it. A hit therefore
 * runs from that behaviour through the animator to Nod and, for those who beat something, Strike,
 * while a factory supplies the particles.
 */
using static Playroom.Kit.SoundLayer;

namespace Playroom.Games.MusicTiles;

/// <summary>The six animals and their sounds. An animal is about 120 high, its origin at its feet.</summary>
static class Band
{
    /// <summary>Pentatonic, so that any tiles sound well together.</summary>
    static readonly string[] Scale = ["G4", "A4", "C5", "D5", "E5", "G5", "A5", "C6"];

    /// <summary>
    /// Lines up with MelodySets by index: cat and marimba, frog and pluck, lion and brass. Reorder
    /// both together. The entries are factories, so each call builds a new animal.
    /// </summary>
    public static readonly Func<Node>[] Soloists = [Cat, Frog, Lion];
    /// <summary>
    /// Scale must stay declared above, since Notes reads it while this field is initialised.
    /// </summary>
    public static readonly Instrumentos[] MelodySets =
    [
        Notes(Instrument.Marimba, 0.7f),
        Notes(Instrument.Pluck, 0.6f),
        Notes(Instrument.Brass, 0.32f),
    ];

    public static readonly Func<Node>[] Drummers = [Bear, Monkey, Panda];
    /// <summary>
    /// In the order of Drummers, and within a set the left drum's sound comes first: the bear has
    /// the bass drum on the left and the snare on the right.
    /// </summary>
    public static readonly Instrumentos[] DrumSets =
    [
        new([Synth.Hit(Drum.Kick), Synth.Hit(Drum.Snare)]),
        new([Bongo("LowBongo", 210), Bongo("HighBongo", 390)]),
        new([Synth.Hit(Drum.Wood), Synth.Hit(Drum.Cymbal)]),
    ];

    static Instrumentos Notes(Instrument instrument, float seconds) =>
        new([.. Scale.Select(note => Synth.Note(instrument, note, seconds))]);

    static AudioClip Bongo(string name, float hertz) =>
        Synth.Effect(name, Tone(hertz * 1.12f, hertz, 0.2f), Noise(1400, 900, 0.02f) with { Gain = 0.25f });

    static Node Cat()
    {
        var cat = new Animal("Cat", Pic.CatFace, Color.Hex(0xFFC022), Theme.Teal);
        var bars = cat.Add(Art("xylophone", 92, new(0, 14)));
        cat.Hold(() => Art("mallet", 30, default));
        var side = 1;
        // The captured side flips before each strike, so the mallets alternate: the first hit
        // passes -1, the left arm, and the next 1.
        return Soloist(cat, new(0, 36), play => cat.Strike(play, side = -side, bars));
    }

    static Node Frog()
    {
        var frog = new Animal("Frog", Pic.Frog, Color.Hex(0xB7D118), Theme.Red);
        var banjo = frog.Add(new Image(Pic.Banjo, 76) { Position = new(14, 36), Rotation = -22 });
        (frog.LeftArm.Rotation, frog.RightArm.Rotation) = (32, 72);
        return Soloist(frog, new(20, 50), play => play.On(frog.LeftArm).Wiggle(34, 0.3f).And.On(banjo).Wiggle(7, 0.3f));
    }

    static Node Lion()
    {
        var lion = new Animal("Lion", Pic.Lion, Color.Hex(0xFFB635), Theme.Grape);
        // Order 3 puts the trumpet over the arms, which have 2. A pivot at its left edge makes it
        // pulse away from the face.
        var trumpet = lion.Add(Art("trumpet", 62, new(1, 72)));
        (trumpet.Pivot, trumpet.Rotation, trumpet.Order) = (new(0, 0.55f), -14, 3);
        (lion.LeftArm.Rotation, lion.RightArm.Rotation) = (-25, 140);
        return Soloist(lion, new(58, 64), play => play.On(trumpet).Pulse(0.22f).And.Sway(9, 0.3f));
    }

    static Node Bear() =>
        Drummer(
            new("Bear", Pic.Bear, Color.Hex(0x96694F), Theme.Red),
            Art("bass-drum", 48, new(-25, 16)),
            Art("snare", 44, new(26, 13)),
            "stick"
        );

    /// <summary>
    /// Has no beater, so it plays with bare paws.
    /// </summary>
    static Node Monkey() =>
        Drummer(
            new("Monkey", Pic.MonkeyFace, Color.Hex(0x8A6654), Theme.Green),
            Art("bongo", 44, new(-22, 10), Theme.Coral),
            Art("bongo", 38, new(22, 8), Theme.Teal)
        );

    static Node Panda() =>
        Drummer(
            new("Panda", Pic.Panda, Color.Hex(0x4A4868), Theme.Pink),
            Art("wood-block", 44, new(-26, 10)),
            Art("cymbal", 50, new(28, 13)),
            "stick"
        );

    static Node Soloist(Animal animal, Vector2 soundHole, Action<Timeline> move)
    {
        // The move receives a timeline that already holds the nod, and only adds to it.
        animal.Attach(
            new InstrumentAnimalFunctions
            {
                animator = animal.Attach(new Animator { ["Play"] = play => move(animal.Nod(play)) }),
                particulaHit = () =>
                {
                    // Made anew for each hit. Order 4 keeps the notes before the trumpet, and the
                    // position is in the animal's own coordinates because they become its child.
                    var notes = FlyingNotes.Make(2, Theme.Rainbow);
                    (notes.Position, notes.Order, notes.Spread) = (soundHole, 4, 150);
                    return notes;
                },
            }
        );
        return animal;
    }

    static Node Drummer(Animal animal, Node left, Node right, string? beater = null)
    {
        animal.Add(left);
        animal.Add(right);
        if (beater != null)
            animal.Hold(() => Art(beater, 30, default));
        // Created before its Play move is set, as the move reads LeftRight back from this same
        // animator. At 0 both conditions hold and both arms strike.
        var animator = animal.Attach(new Animator());
        animator["Play"] = play =>
        {
            animal.Nod(play);
            if (animator.GetFloat("LeftRight") <= 0)
                animal.Strike(play, -1, left);
            if (animator.GetFloat("LeftRight") >= 0)
                animal.Strike(play, 1, right);
        };
        // 130 and 50 lie 40 to either side of straight up, so each drum's sparks lean outwards.
        animal.Attach(
            new PercuisionAnimalFunctions
            {
                animator = animator,
                HitLeft = () => Sparks(left, 130),
                HitRight = () => Sparks(right, 50),
            }
        );
        return animal;
    }

    /// <summary>
    /// The drum's position can be used as it is, because the sparks are added to the animal, which
    /// is also the drum's parent. They remove themselves when done, or each hit would leave a node
    /// behind.
    /// </summary>
    static Particles Sparks(Node drum, float direction) =>
        new()
        {
            Position = drum.Position + new Vector2(0, 16),
            Order = 4,
            Shape = ParticleShape.Star,
            Colors = [Theme.Sun, Color.White],
            Burst = 5,
            Direction = direction,
            Spread = 90,
            Speed = (90, 170),
            Drag = 3,
            Lifetime = (0.3f, 0.5f),
            DestroysWhenDone = true,
        };

    static Image Art(string name, float size, Vector2 position, Color? color = null)
    {
        var picture = Picture.Load($"art/MusicTiles/{name}");
        // Without a colour the picture keeps its own; the arms, legs and jackets are painted, so
        // one drawing serves all six animals.
        return new(color is { } paint ? picture.Painted(paint) : picture, size) { Position = position };
    }

    sealed class Animal : Node
    {
        readonly Image head;

        public Animal(string name, Picture face, Color fur, Color jacket)
        {
            Name = name;
            Add(new Disc(Theme.Shadow) { Size = new(84, 14) });
            Add(Art("legs", 60, new(0, 12), fur));
            Add(Art("jacket", 62, new(0, 37), jacket));
            head = Add(
                new Image(face, 74)
                {
                    Pivot = new(0.5f, 0.15f),
                    Y = 60,
                    Order = 1,
                }
            );
            (LeftArm, RightArm) = (Add(Arm(-1)), Add(Arm(1)));
            head.Animate().Sway(4, 2.4f).Loop(Stage.Whimsy.NextSingle());
            Animate().PopIn();

            // The side mirrors the arm: the left one sits at -23 turned by -100, the right one at
            // 23 turned by 100. The pivot near the shoulder end lets it swing from there.
            Image Arm(int side) =>
                new(Picture.Load("art/MusicTiles/arm").Painted(fur), 32)
                {
                    Pivot = new(0.5f, 0.82f),
                    Position = new(side * 23, 48),
                    Rotation = side * 100,
                    Order = 2,
                };
        }

        public Image LeftArm { get; }
        public Image RightArm { get; }

        /// <summary>Puts a beater in each paw.</summary>
        public void Hold(Func<Image> beater)
        {
            // Takes a factory because each arm needs a node of its own. The turn of 105 against
            // the arm's 100 leaves the beater only 5 off upright at rest.
            foreach (var (arm, side) in new[] { (LeftArm, -1), (RightArm, 1) })
            {
                var held = arm.Add(beater());
                (held.Pivot, held.Y, held.Rotation) = (new(0.5f, 0.15f), -8, side * -105);
            }
        }

        /// <summary>Every move begins with it, and the rest of the move goes beside it.</summary>
        public Timeline Nod(Timeline play) => play.Squash(0.07f, 0.3f).And.On(head).Hop(6, 0.25f).At(0);

        /// <summary>The arm is down at once, with the sound, and springs back.</summary>
        public void Strike(Timeline play, int side, Node target)
        {
            var arm = side < 0 ? LeftArm : RightArm;
            // For the right arm the tilt starts at -105 and shrinks to 0, which leaves the arm at
            // its resting rotation. It is a pose on top of Rotation, so the resting angle is never
            // overwritten.
            arm.Animate("strike").Tween(0.3f, t => arm.PoseTilt = side * -105 * (1 - t), Ease.InOut);
            // Goes back to the start of the timeline, so that the drum gives way with the blow and
            // not after the nod.
            play.At(0).On(target).Squash(0.16f, 0.3f);
        }
    }
}
