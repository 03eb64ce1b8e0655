/*
 * Composes the pictures and animations of the end screens. Each builder runs when its screen is
 * shown, so its delays count from that moment. The victory builders return the headline apart from
 * the scene, because the caller puts it on a layer of its own, while the defeat screen keeps its
 * title among its nodes. The arrays run from back to front. Glow, Prize and Firework make the
 * parts that several places need.
 */
namespace Playroom.Hub;

/// <summary>What the three victory screens and the defeat screen show.</summary>
static class EndScreens
{
    static Screen Screen => Stage.Current.Screen;

    /// <summary>
    /// The three stars pop in from left to right at 0.3, 0.5 and 0.7 seconds, the middle one larger
    /// and higher than its neighbours.
    /// </summary>
    public static (Node[] Scene, Node Headline) Stars()
    {
        var size = Screen.ByShape(0.8f, 1);
        Node[] scene =
        [
            new Backdrop(Color.Hex(0x8E6BFF), Color.Hex(0xFF92C6))
            {
                Children = [Scenery.Rays(Color.White.WithAlpha(0.11f), radius: 1400), Glow(new(0, -90), 230)],
            },
            Effects.ConfettiRain(),
            Prize(Pic.Star, 76 * size, 0.3f).At(-104 * size, 176),
            Prize(Pic.Star, 108 * size, 0.5f).At(0, 204),
            Prize(Pic.Star, 76 * size, 0.7f).At(104 * size, 176),
            Cast.All(friend => friend.Cheer(stays: true)).At(0, -200),
        ];
        return (scene, HubLook.Headline("victory.stars", 90, Theme.Grape.Darker(0.25f)).Entering(0.2f));
    }

    public static (Node[] Scene, Node Headline) Parade() =>
        (
            [
                new Backdrop(Color.Hex(0x5FC2FF), Color.Hex(0xDDF6FF))
                {
                    // The order gives the depth: the rainbow's lower half vanishes behind the far
                    // hills, and the near hills overlap the tent and the wheel.
                    Children =
                    [
                        Scenery.Layer(Rainbow),
                        Scenery.Hills(Color.Hex(0xA2E07E), -130, phase: 0.2f),
                        .. HubLook.Beside([Pic.CircusTent, Pic.FerrisWheel], -170),
                        Scenery.Hills(Color.Hex(0x7FD066), -240, swell: 9, wavelength: 300),
                        HubLook.Flowers([Pic.Tulip, Pic.Blossom, Pic.Sunflower]),
                        Scenery.Bunting(296),
                        Glow(new(0, 180), 120),
                    ],
                },
                Effects.ConfettiRain(),
                Prize(Pic.Trophy, 112, 0.3f).At(0, 186),
                Cast.All(friend => friend.Dance(stays: true)).At(0, -210),
            ],
            HubLook.Headline("victory.parade", 92, Theme.Blue.Darker()).Entering(0.2f)
        );

    public static (Node[] Scene, Node Headline) Fireworks() =>
        (
            [
                new Backdrop(Color.Hex(0x2E2A6E), Color.Hex(0x8660D8))
                {
                    // As in the parade, the landmarks stand between two ranges of hills, and the
                    // nearer range has to come after them to cover their base.
                    Children =
                    [
                        Scenery.Stars(Color.White),
                        Glow(new(0, -110), 220),
                        Scenery.Hills(Color.Hex(0x5A48B0), -140, phase: 0.6f),
                        .. HubLook.Beside([Pic.Castle, Pic.EvergreenTree], -180),
                        Scenery.Hills(Color.Hex(0x463A96), -236, swell: 9, wavelength: 300),
                    ],
                },
                .. Enumerable.Range(0, 6).Select(Firework),
                Prize(Pic.Crown, 110, 0.3f).At(0, 192),
                Cast.All(friend => friend.Cheer(stays: true)).At(0, -206),
            ],
            HubLook.Headline("victory.fireworks", 92, Theme.Pink.Darker(0.25f)).Entering(0.2f)
        );

    /// <summary>Fumbi droops under a cloud, until it blows over and a friend cheers him up.</summary>
    public static Node[] Defeat()
    {
        var scale = Screen.ByShape(0.85f, 1.1f);
        var fumbi = new Character(Mascot.Fumbi, 180 * scale).At(-40 * scale, -170);
        var pig = new Character(Mascot.Pig, 116 * scale).At(84 * scale, -176);
        // Sits 130 * scale above the pig's own position, against a pig 116 * scale high, and
        // enters 0.3 seconds after the pig begins to wave.
        var heart = new Image(Pic.RedHeart, 40).At(74 * scale, -176 + 130 * scale).Entering(1.5f);
        heart.Animate().Bob().Loop();
        var sun = new Image(Pic.SunWithFace, 96).At(0, 218);
        sun.Animate().Sway(8).Loop();
        var cloud = new Image(Picture.Load("art/cloud"), 140).At(8, 204);
        // The cloud starts almost on top of the sun. After 1.2 seconds it drifts to (104, 190) and
        // shrinks at the same time, so the sun is free after 2.6 seconds.
        cloud.Animate().Wait(1.2f).MoveBy(new(96, -14), 1.4f).And.ScaleTo(0.6f, 1.4f);
        // Fumbi's timeline also drives the pig: he droops at once, the pig waves at 1.2 seconds as
        // the cloud sets off, and Fumbi waves back at 2.2 seconds.
        fumbi
            .Animate()
            .Call(() => fumbi.Droop(stays: true))
            .Wait(1.2f)
            .Call(() => pig.Wave(stays: true))
            .Wait(1)
            .Call(() => fumbi.Wave(stays: true));
        var wait = new ProgressBar(Color.White, new(150, 12)) { TrackColor = Theme.Shadow, Y = -222 };
        // Shares its length with the controller's pause before the reload, so the bar is full just
        // as the level starts again. A separate number here would let the two drift apart.
        wait.Animate().Tween(VictoryController.DefeatSeconds, t => wait.Fill = t);
        return
        [
            new Backdrop(Color.Hex(0x8CCBFF), Color.Hex(0xF4FDFF))
            {
                Children =
                [
                    Glow(new(0, 218), 150),
                    Scenery.Hills(Color.Hex(0xB5E596), -116, phase: 0.4f),
                    .. HubLook.Beside([Pic.DeciduousTree, Pic.EvergreenTree], -160),
                    Scenery.Hills(Color.Hex(0x8DD470), -190, swell: 8, wavelength: 320),
                    HubLook.Flowers([Pic.Blossom, Pic.Tulip, Pic.FourLeafClover]),
                ],
            },
            sun,
            cloud,
            HubLook.Headline("defeat.title", 126, Theme.Blue.Darker(), 40).Entering(0.2f),
            Localized.Label("defeat.body", 21, Theme.Ink, new(HubLook.Width - 36, 32)).At(0, 78).Entering(0.5f),
            fumbi,
            pig,
            heart,
            wait,
        ];
    }

    /// <summary>
    /// The picture depends on nothing that varies with time, which is what allows Changes to be
    /// false.
    /// </summary>
    static Node Glow(Vector2 center, float radius) =>
        new Drawing((painter, _) => painter.Glow(center, radius, Color.White.WithAlpha(0.4f))) { Changes = false };

    static void Rainbow(Painter painter, Rect _)
    {
        // Six rings share one centre, with radii from 210 down to 135. They are 15 apart but 15.5
        // wide, so neighbours overlap slightly and leave no gap. The colour index skips 4 and runs
        // 0, 1, 2, 3, 5, 6.
        for (var i = 0; i < 6; i++)
            painter.Ring(new(0, -170), 210 - 15 * i, Theme.Rainbow[i < 4 ? i : i + 1].Lighter(0.35f), 15.5f);
    }

    /// <summary>
    /// The sparks come before the picture and so lie behind it. Their speed grows with the size: a
    /// prize of 110 throws them at 110 to 198.
    /// </summary>
    static Node Prize(Picture picture, float size, float delay)
    {
        var prize = new Image(picture, size);
        var sparks = new Particles
        {
            Shape = ParticleShape.Sparkle,
            Colors = [Color.White, Theme.Sun],
            PlaysOnShow = false,
            Burst = 12,
            Rate = 5,
            Speed = (size, 1.8f * size),
            Drag = 1.5f,
            Diameter = (12, 22),
        };
        // The sparks do not play on show, so this call sets them off just as the picture pops in.
        // The sway is a second, independent animation, because it loops and the entrance must
        // happen once.
        prize.Animate().Wait(delay).Call(sparks.Play).PopIn(0.45f);
        prize.Animate().Sway(7).Loop(delay);
        return new Node { Children = [sparks, prize] };
    }

    static Node Firework(int index)
    {
        var chance = Stage.Current.Whimsy;
        // Steps of 3 around eight colours give 0, 3, 6, 1, 4, 7, so the six bursts all differ.
        var color = Theme.Rainbow[index * 3 % 8];
        var burst = new Particles
        {
            Shape = ParticleShape.Sparkle,
            Colors = [color.Lighter(0.2f), color.Lighter(0.7f)],
            PlaysOnShow = false,
            Burst = 40,
            Speed = (170, 230),
            Drag = 2.4f,
            Gravity = new(0, -50),
            Lifetime = (1, 1.3f),
            Diameter = (20, 28),
            EndScale = 0.7f,
        };
        // The two waits add up to 1.8 seconds for each index, so the bursts stay 0.3 seconds apart
        // in every round. Index 5, for example, waits 1.5 seconds before its launch and 0.3 after
        // it. An index above 6 would make the second wait negative.
        burst
            .Animate()
            .Wait(0.3f * index)
            .Call(() =>
            {
                // Even indexes go left and odd ones right, between 0.2 and 0.45 of the width from
                // the centre. The place is drawn anew in each round and must be set before Play.
                burst.Position = new(
                    (index % 2 - 0.5f) * HubLook.Width * chance.Range(0.4f, 0.9f),
                    chance.Range(-10f, 260)
                );
                burst.Play();
            })
            .Wait(1.8f - 0.3f * index)
            .Loop();
        return burst;
    }
}
