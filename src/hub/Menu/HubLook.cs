namespace Playroom.Hub;

/// <summary>What the hub's screens have in common.</summary>
static class HubLook
{
    /// <summary>The play area's width, on a canvas 600 high.</summary>
    public static float Width => Canvas.DefaultHeight * Stage.Current.Screen.Aspect;

    /// <summary>The sky and the meadow behind the intro, the onboarding and the home page.</summary>
    public static Node Meadow() =>
        new()
        {
            Children =
            [
                new Backdrop(Color.Hex(0x86D3FF), Color.Hex(0xE4F7FF))
                {
                    Children =
                    [
                        Scenery.Layer((painter, _) => painter.Glow(new(-120, 250), 230, Color.White.WithAlpha(0.4f))),
                        Scenery.Hills(Color.Hex(0xC4EEA6), -150, swell: 22, wavelength: 520, phase: 0.55f),
                        .. Beside([Pic.DeciduousTree, Pic.HouseWithGarden, Pic.EvergreenTree, Pic.DeciduousTree], -200),
                        Scenery.Hills(Color.Hex(0xA2E07E), -205, phase: 0.2f),
                        Scenery.Hills(Color.Hex(0x7FD066), -256, swell: 9, wavelength: 300),
                        Flowers([Pic.Tulip, Pic.Blossom, Pic.LadyBeetle, Pic.Mushroom, Pic.Sunflower]),
                    ],
                },
                Clouds(),
            ],
        };

    static Node Clouds() =>
        new()
        {
            Children =
            [
                Scenery.Cloud(new(22, 274), 54),
                Scenery.Cloud(new(186, 196), 84),
                Scenery.Cloud(new(-370, 130), 110),
                Scenery.Cloud(new(400, 70), 96),
            ],
        };

    /// <summary>Large props that only a window wider than the play area shows.</summary>
    public static IEnumerable<Node> Beside(IReadOnlyList<Picture> pictures, float y) =>
        pictures.Select(
            (picture, i) => Scenery.Prop(picture, new((i % 2 == 0 ? -1 : 1) * (310 + i / 2 * 150), y), 130 - i / 2 * 24)
        );

    /// <summary>A row of small things along the bottom edge.</summary>
    public static Node Flowers(IReadOnlyList<Picture> pictures) =>
        Scenery.Layer(
            (painter, area) =>
            {
                const float pitch = 78;
                var first = (int)(area.Left / pitch) - 1;
                for (var i = first; i * pitch < area.Right; i++)
                    painter.Picture(
                        pictures[(i - first) % pictures.Count],
                        new((i + 0.5f) * pitch, -285 + (i & 1) * 5),
                        22
                    );
            }
        );

    /// <summary>A large white text for a coloured backdrop.</summary>
    public static Label Headline(string code, float y, Color outline, float fontSize = 44) =>
        new("", fontSize, Color.White)
        {
            Size = new(Width - 36, fontSize * 1.45f),
            Y = y,
            OutlineColor = outline,
            OutlineWidth = 4,
            Behaviours = [new Texts.SetText(code)],
        };

    public static T At<T>(this T node, float x, float y)
        where T : Node
    {
        node.Position = new(x, y);
        return node;
    }

    /// <summary>Makes a node spring up, some time after it is first shown.</summary>
    public static T Entering<T>(this T node, float delay = 0)
        where T : Node
    {
        node.Animate("enter").Wait(delay).PopIn();
        return node;
    }

    public static RoundButton InCorner(this RoundButton button, Vector2 corner, string name)
    {
        (button.Name, button.Anchor) = (name, corner);
        return button.At(corner.X == 0 ? 31 : -31, -29);
    }

    /// <summary>A button's action, after the click.</summary>
    public static Action Clicking(Action action) =>
        () =>
        {
            Sounds.Click();
            action();
        };

    /// <summary>A character who cheers when tapped.</summary>
    public static Character Ticklish(Mascot mascot, float height)
    {
        var character = new Character(mascot, height) { Name = mascot.ToString() };
        character.Attach(
            new PointerEvents
            {
                Click = () =>
                {
                    character.Cheer();
                    Sounds.Play(character.Stage.Whimsy.Pick(Voices.Praise(mascot)));
                },
            }
        );
        return character;
    }
}

/// <summary>A card in the middle of the screen. It springs up each time it is shown, and is larger on a wider screen.</summary>
sealed class Dialog : Panel
{
    public const float Width = 256;

    public Dialog(float height)
        : base(new(Width, height)) => CatchesTouches = true;

    public static void Shrink(Timeline timeline) => timeline.ScaleTo(0, ParentalController.CloseSeconds, Ease.InBack);

    public static RoundButton CloseButton(Action close) =>
        new(Theme.Coral, Icons.Close, HubLook.Clicking(close), 40)
        {
            Name = "Close",
            Anchor = Anchors.TopRight,
            Position = new(-16, -14),
        };

    protected override void OnShown()
    {
        Scale = Stage.Screen.ByShape(1, 1.18f);
        Animate("enter").PopIn(0.3f);
    }
}

/// <summary>Fills its node the first time that is shown, so that a screen which is never seen costs nothing.</summary>
sealed class BuildOnShow(Action<Node> fill) : Behaviour
{
    protected override void OnCreate() => fill(Node);
}
