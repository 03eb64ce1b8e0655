/*
 * Builds what appears between the app's start and its menu. The studio scene hands its behaviour
 * the name of the splash scene, and the splash scene hands on the name of the menu. Intro then
 * covers the menu's node until its animation and its curtain have both finished. Logo and Cast are
 * shared pieces: both splash and intro animate the logo's blocks by index, and Cast also serves
 * the onboarding and end screens.
 */
namespace Playroom.Hub;

/// <summary>The studio's mark: a sprout that springs from a disc.</summary>
[SceneName(HubScenes.StudioSplash)]
sealed class StudioSplashScene : IScene
{
    public Node Build()
    {
        var splash = new Splash_Plimsa(HubScenes.Splash, Tune.Load("studio"));
        var mark = new Disc(Theme.Cream, 130) { Y = 30, Children = [new Image(Pic.Seedling, 84).Entering(0.15f)] };
        // The sound is the first step of the disc's own animation, so the two start together.
        mark.Animate().Call(splash.PlaySoundFromAnimation).PopIn();
        return new Canvas
        {
            Behaviours = [splash],
            Children =
            [
                new Backdrop(Color.Hex(0x3FCFBF), Color.Hex(0x22A99E))
                {
                    Children = [Scenery.Dots(Color.White.WithAlpha(0.1f))],
                },
                mark,
                Localized
                    .Label("launch.studio", 26, Color.White, new(HubLook.Width - 36, 40))
                    .At(0, -68)
                    .Entering(0.1f),
            ],
        };
    }
}

/// <summary>The app's name tumbles in on toy blocks.</summary>
[SceneName(HubScenes.Splash)]
sealed class SplashScene : IScene
{
    public Node Build()
    {
        var splash = new SplashManager(HubScenes.MainMenu, Sfx.Boing, Tune.Load("splash"));
        var logo = Logo.Build();
        foreach (var (i, block) in logo.Children.Index())
        {
            // The block's final place has to be read before the block is lifted, since MoveTo
            // needs it as the target.
            var rest = block.Position;
            block.Y += 420;
            // The shift by 4 lets the lower row fall first: block 4 starts at once, block 0 after
            // 0.14 seconds and block 3 last, after 0.245. All are at rest after about 0.8 seconds.
            block.Animate().Wait(0.035f * ((i + 4) % 8)).MoveTo(rest, 0.55f, Ease.OutBounce);
        }
        // The 1.1 seconds outlast the fall of the blocks, so the complete name stands for about
        // 0.3 seconds before the scene changes.
        logo.Animate().Call(splash.PlayMusicota).Wait(1.1f).Call(splash.LoadScene);
        return new Canvas { Behaviours = [splash], Children = [HubLook.Meadow(), logo] };
    }
}

/// <summary>Opens the menu once in a run: the friends gather under the app's name.</summary>
static class Intro
{
    const float Seconds = 2;

    public static Node Build(Node next)
    {
        // The manager is attached on both paths. With the splash flag set, the node carries
        // nothing else, and EndOne never runs. The game manager must exist by now.
        var manager = new SplashMainMenuManager(next);
        var intro = new Node { Name = "Intro", Behaviours = [manager] };
        if (ZQT_GameManager.Instance!.splash)
            return intro;

        intro.Add(HubLook.Meadow());
        var logo = intro.Add(Logo.Build());
        foreach (var (i, block) in logo.Children.Index())
            block.Animate().Wait(0.5f + 0.06f * i).Hop(14);
        var tagline = intro.Add(
            Localized.Label("launch.tagline", 20, Theme.Ink, new(HubLook.Width - 36, 30)).At(0, 12).Entering()
        );
        var cast = intro.Add(Cast.All(friend => friend.Cheer(stays: true)).At(0, -250));

        // The menu opens when both the animation and the launch curtain, which run side by side, have ended.
        var running = 2;
        // The curtain is the last child, so it covers the logo and the friends and catches touches
        // while it is there.
        intro.Attach(new Vornakit.AppOpenAdLoading(intro.Add(CurtainPanel())) { m_InitApp = EndOne });
        // The three exits run side by side in the last 0.2 seconds, so the whole animation lasts
        // exactly Seconds.
        intro
            .Animate()
            .Wait(Seconds - 0.2f)
            .On(logo)
            .ScaleTo(0, 0.2f, Ease.InBack)
            .And.On(cast)
            .ScaleTo(0, 0.2f, Ease.InBack)
            .And.On(tagline)
            .FadeTo(0, 0.2f)
            .Call(EndOne);
        return intro;

        void EndOne()
        {
            // Whichever side ends last brings the count to 0 and disables the intro. Each side
            // must call this exactly once: a second call from one would open the menu before the
            // other had ended, and a missing call would leave the intro in place.
            if (--running == 0)
                manager.Disable();
        }
    }

    static Node CurtainPanel()
    {
        var panel = new Node
        {
            Name = "Curtain",
            CoversWindow = true,
            CatchesTouches = true,
        };
        var pill = panel.Add(
            new Box(Theme.Cream)
            {
                Size = new(68, 24),
                Radius = 12,
                Y = -280,
            }
        );
        // The three dots sit at x = -16, 0 and 16. Each gets a different loop value, 5/6, 4/6 and
        // 1/2, to keep them from hopping in step.
        for (var i = 0; i < 3; i++)
            pill.Add(new Disc(Theme.Teal, 9).At(16 * (i - 1), -2)).Animate().Hop(6).Wait(0.45f).Loop(1 - (i + 1) / 6f);
        return panel;
    }
}

static class Logo
{
    /// <summary>The app's name on two rows of blocks, which are the node's children.</summary>
    public static Node Build() =>
        new()
        {
            Y = 116,
            Scale = Stage.Current.Screen.ByShape(1, 1.3f),
            Children = [.. "PLAYROOM".Select(Block)],
        };

    /// <summary>
    /// Four blocks to a row, at x = -91.5, -30.5, 30.5 and 91.5, with 5 between them. Adding the
    /// row number to the index makes the second row begin with the opposite tilt, so blocks above
    /// each other lean different ways. The colours are taken by index, so the palette needs one for
    /// each letter.
    /// </summary>
    static Node Block(char letter, int index) =>
        new Tile(Theme.Rainbow[index])
        {
            Size = new(56),
            Position = new(61 * (index % 4 - 1.5f), index < 4 ? 32 : -32),
            Rotation = (index + index / 4) % 2 == 0 ? 4 : -4,
            Children = [new Label(letter.ToString(), 42, Color.White) { Shadow = Theme.Rainbow[index].Darker() }],
        };
}

/// <summary>
/// The children run from the highest ground position to the lowest, so friends further down stand
/// in front. The delays follow another order: Fumbi, parrot, pig, rat.
/// </summary>
static class Cast
{
    /// <summary>Fumbi among his three friends, on one ground. They spring up one by one, and each begins a move.</summary>
    public static Node All(Action<Character> move) =>
        new()
        {
            Scale = Stage.Current.Screen.ByShape(0.8f, 1.1f),
            Children =
            [
                One(Mascot.Rat, 84, 0.3f, move).At(136, 34),
                One(Mascot.Fumbi, 190, 0, move).At(-4, 14),
                One(Mascot.Parrot, 116, 0.1f, move).At(-116, 0),
                One(Mascot.Pig, 108, 0.2f, move).At(92, -8),
            ],
        };

    /// <summary>
    /// The move begins only when the entrance is over, so the two animations do not overlap.
    /// </summary>
    public static Character One(Mascot mascot, float height, float delay, Action<Character> move)
    {
        var character = new Character(mascot, height);
        character.Animate().Wait(delay).PopIn().Call(() => move(character));
        return character;
    }
}
