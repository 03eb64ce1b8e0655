namespace Playroom.Games.Frame;

/// <summary>What a scene tells the shell about its game.</summary>
public sealed record GameSetting
{
    /// <summary>The code name: it names the tune in <c>resources/tunes</c> and the text <c>tutorial.NAME</c>.</summary>
    public required string Name { get; init; }

    /// <summary>The tutorial. Null for a toy, which then has no help button.</summary>
    public required Action<Demo>? Demo { get; init; }

    /// <summary>The things that fly up when a level is won.</summary>
    public IReadOnlyList<Picture> WinPictures { get; init; } = [];
    public FeedbackAudios.CelebType Voices { get; init; } = FeedbackAudios.CelebType.Fumbi;
    public Color FadeColor { get; init; } = Theme.Grape;
}

/// <summary>
/// The root of every game's scene. From back to front: <see cref="Back"/>, <see cref="World"/>, <see cref="Front"/>,
/// the top bar, the tutorial, the fade and the end of the level. Characters anywhere in it react to praise,
/// consolation and the level's end by themselves.
/// </summary>
public sealed class GameShell : Node
{
    const float RoomMargin = 6;

    /// <remarks>A scene that needs another camera sets it before it makes the shell.</remarks>
    public GameShell(GameController game, GameSetting setting)
    {
        Setting = setting;
        Back = Add(new Canvas { Name = "Back" });
        World = new() { Name = "World" };
        Room = new()
        {
            Name = "Room",
            FillsParent = true,
            Size = new(-2 * RoomMargin, -Theme.TopBarHeight - Theme.BannerHeight),
            Y = (Theme.BannerHeight - Theme.TopBarHeight) / 2,
        };
        Front = new() { Name = "Front", Children = [Room] };
        Game = Add(new Node { Name = "Game", Children = [World, Front] });

        Overlay = Add(new Canvas { Name = "Overlay", Order = 30 });
        VictoryEffect = Overlay.Add(new WinEffect(setting.WinPictures));
        TopBar = Overlay.Add(new TopBar(game.PressHome, setting.Demo == null ? null : game.OpenTutorial));
        if (setting.Demo != null)
            Tutorial = Overlay.Add(
                new TutorialCard(
                    Localized.Label($"tutorial.{setting.Name}", 20, Theme.Ink),
                    setting.Demo,
                    game.CloseTutorial
                )
                {
                    Order = 1,
                }
            );
        Fade = Overlay.Add(new Fade(setting.FadeColor) { Order = 2 });
        Add(EndOfLevel.Build());

        CameraShake = Attach(Kit.CameraShake.Of((Game, Stage.Camera.Height / 90)));
        Attach(new FeedbackAudios(setting.Voices));
        Attach(new Audience());
        game.Shell = this;
        game.Register();
        Attach(game);
    }

    public GameSetting Setting { get; }

    /// <summary>The setting: backdrop, props and bystanders. It shows from the start, also behind the first tutorial.</summary>
    public Canvas Back { get; }

    /// <summary>Holds <see cref="World"/> and <see cref="Front"/>. A level game shows it when its level opens.</summary>
    public Node Game { get; }

    /// <summary>For what is measured in world units.</summary>
    public Node World { get; }
    public Canvas Front { get; }

    /// <summary>The part of <see cref="Front"/> between the top bar and the banner strip: 264 to 438 wide, 488 high.</summary>
    public Node Room { get; }

    /// <summary>Above the game, and never shaken.</summary>
    public Canvas Overlay { get; }
    public TopBar TopBar { get; }
    public TutorialCard? Tutorial { get; }
    public Fade Fade { get; }
    public WinEffect VictoryEffect { get; }

    /// <summary>Has the trigger "Shake".</summary>
    public Animator CameraShake { get; }

    sealed class Audience : Behaviour
    {
        protected override void OnStart()
        {
            FeedbackAudios.Instance.Spoke += praise => React(praise, stays: VictoryController.Instance.HasEnded);
            VictoryController.Instance.Ended += won => React(won, stays: true);
        }

        void React(bool happy, bool stays)
        {
            var shell = (GameShell)Node;
            foreach (var character in shell.Back.All<Character>().Concat(shell.Game.All<Character>()))
                if (happy)
                    character.Cheer(stays);
                else
                    character.Droop(stays);
        }
    }
}
