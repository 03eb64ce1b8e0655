/*
 * Builds the settings panel as an inactive node with a veil and a card. The controller is made
 * first, since the switch faces and the language label are both its fields and parts of the card,
 * and the buttons call its methods. The close button, the veil and the back key all end in
 * CloseSettings, whose trigger runs the animation that finally hides the panel.
 */
using Texts;

namespace Playroom.Hub;

static class SettingsPanel
{
    public static Node Build()
    {
        var settings = new SettingsController
        {
            audioOnButton = SwitchFace(Theme.Good, Icons.SoundOn, side: 1),
            audioOffButton = SwitchFace(Color.Hex(0xB3AFCB), Icons.SoundOff, side: -1),
            textLang = new Label("", 19, Theme.Ink) { Size = new(124, 28), Y = -8 },
        };
        var card = new Dialog(440)
        {
            Children =
            [
                Localized.Label("settings.title", 25, Theme.Ink, new(176, 36)).At(0, 188),
                Row(
                    Theme.Good,
                    137,
                    [
                        Localized.Label("settings.sound", 19, Theme.Ink, new(110, 30)).At(-50, 0),
                        new Node
                        {
                            Name = "Sound",
                            Size = new(84, 42),
                            X = 66,
                            Children = [settings.audioOnButton, settings.audioOffButton],
                            Behaviours =
                            [
                                new Button(() =>
                                {
                                    // The sound flips before the click plays, so the click falls
                                    // under the new setting.
                                    settings.AudioOnOFF();
                                    Sounds.Click();
                                }),
                            ],
                        },
                    ]
                ),
                Row(
                    Theme.Blue,
                    75,
                    [
                        Localized.Label("settings.language", 12, Theme.Blue.Darker(), new(124, 18)).At(0, 14),
                        settings.textLang,
                        new RoundButton(Theme.Blue, Icons.Left, HubLook.Clicking(settings.PrevLang), 40)
                        {
                            Name = "PreviousLanguage",
                        }.At(-88, 1),
                        new RoundButton(Theme.Blue, Icons.Right, HubLook.Clicking(settings.NextLang), 40)
                        {
                            Name = "NextLanguage",
                        }.At(88, 1),
                    ]
                ),
                new LinkGrid(settings, code => new SetText(code)) { Name = "SettingsLinks", Y = -80 },
                Dialog.CloseButton(settings.CloseSettings),
            ],
        };
        // The animator sits on the panel's root, where CloseSettings looks for it, while the
        // shrink is aimed at the card alone. Disable follows the shrink; called straight from
        // CloseSettings, it would hide the card before the movement showed.
        var animator = new Animator
        {
            ["close"] = timeline =>
            {
                Dialog.Shrink(timeline.On(card));
                timeline.Call(settings.Disable);
            },
        };
        return new Node
        {
            Name = "SettingsPanel",
            Active = false,
            Behaviours = [settings, animator],
            Children = [new Veil { Behaviours = [new Button(settings.CloseSettings) { ShowsPress = false }] }, card],
        };
    }

    /// <summary>
    /// The two rows stand 62 apart at a height of 55, which leaves the same gap of 7 as between the
    /// link tiles below.
    /// </summary>
    static Node Row(Color tint, float y, Node[] content) =>
        new Box(tint.WithAlpha(0.16f))
        {
            Size = new(232, 55),
            Radius = 27,
            Y = y,
            Children = content,
        };

    /// <summary>
    /// Both faces fill the same switch, and ShowSwitch keeps one of them active. The side puts the
    /// knob at 21 for on and at -21 for off, so that swapping the faces looks like moving the knob.
    /// </summary>
    static Node SwitchFace(Color color, Picture icon, int side) =>
        new Box(color)
        {
            FillsParent = true,
            Radius = 21,
            Children =
            [
                new Disc(Color.White, 35)
                {
                    X = 21 * side,
                    Children = [new Image(icon, 22) { Color = color.Darker(0.1f) }],
                },
            ],
        };
}
