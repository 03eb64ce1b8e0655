/*
 * Runs the app on a virtual display and judges it from outside: by screen pixels, recorded sound,
 * log, saved preferences and exit status. `All` pairs each name with a method taking a `Desk`,
 * which should be a fresh one, since checks alter its variables, data folder and running apps.
 * Most checks go through `Open`, poll with `WaitFor` and end with `Stop`; the refusals read
 * `Ending` instead.
 */
using System.Diagnostics;
using Playroom.App;
using Playroom.Kit;
using static Playroom.WindowCheck.CheckFailedException;

namespace Playroom.WindowCheck;

static class Checks
{
    /// <summary>A blank window has one colour; anything drawn with smooth edges has hundreds.</summary>
    const int FewestColors = 100;

    /// <summary>
    /// Scene checks come from the app's own list, so a scene added there is checked without a
    /// change here.
    /// </summary>
    public static IEnumerable<(string Name, Action<Desk> Run)> All() =>
        [
            ("clicks win a level, which is saved", WinsALevel),
            ("the app launches, draws and sounds", Launches),
            ("a click closes a tutorial", ClickTakesEffect),
            ("the CPU surface takes over", DrawsOnTheCpu),
            ("a resized window is filled", FollowsResize),
            ("no sound device means silence", PlaysWithoutSound),
            ("an unwritable data folder does not stop play", PlaysWithoutFolder),
            ("a second copy is refused", RefusesSecondCopy),
            ("no display is one clear line", RefusesWithoutDisplay),
            ("a wrong scene lists the choices", RefusesWrongScene),
            .. PlayroomApp.SceneNames.Select(scene =>
                ($"scene {scene}", (Action<Desk>)(desk => Open(desk, "--scene", scene).Stop()))
            ),
        ];

    static RunningApp Open(Desk desk, params string[] options)
    {
        var app = desk.Start(options);
        app.WaitFor("a drawn frame", () => desk.Look().Distinct().Count() >= FewestColors);
        return app;
    }

    static void Launches(Desk desk)
    {
        var app = Open(desk);
        // `Listen` gives a peak from 0 to 1, so this needs a sample of at least 656 out of 32767.
        app.WaitFor("sound", () => desk.Listen() > 0.02f);
        app.Stop();
        Unless(!desk.Log.Contains("Drawing on the CPU"), "Skia did not take the GL context");
    }

    static void ClickTakesEffect(Desk desk)
    {
        const string seen = "PP_CorrectSide";
        // Cuts the first character and parses the rest as hexadecimal, to match the 0xRRGGBB
        // integers of `Look`: 00FF00 would give 65280.
        var green = Convert.ToInt32(Theme.Good.ToHex()[1..], 16);
        var app = Open(desk, "--scene", "CorrectSide");
        Unless(desk.Saved(seen) == 0, "the tutorial counts as seen before any click");
        app.WaitFor(
            "a click on the green button to be saved",
            () =>
            {
                // Tried until it works, since the card is still popping in at first.
                var pixels = desk.Look();
                // The lowest exactly green pixel in the middle column, or 0 if there is none.
                var row = Enumerable
                    .Range(0, Desk.Height)
                    .LastOrDefault(y => pixels[y * Desk.Width + Desk.Width / 2] == green);
                // Being in the lower half also rules out the 0 of "not found"; ten pixels up from
                // the bottom edge lands inside the button.
                if (row > Desk.Height / 2)
                    desk.Click(Desk.Width / 2, row - 10);
                return desk.Saved(seen) == 1;
            }
        );
        app.Stop();
    }

    static void WinsALevel(Desk desk)
    {
        var app = desk.Start();
        var cues = Rehearsal.FirstWin();
        for (var i = 0; i < cues.Count; i++)
        {
            // `next` is null at the last cue, where the saved `game0` proves the win instead of a
            // following screen.
            var (cue, next) = (cues[i], cues.ElementAtOrDefault(i + 1));
            app.WaitFor($"the screen for {cue.Name}", () => cue.ShowsIn(desk.Look()));
            Stopwatch? sinceClick = null;
            app.WaitFor(
                $"the effect of {cue.Name}",
                () =>
                {
                    var pixels = desk.Look();
                    if (next?.ShowsIn(pixels) ?? desk.Saved("game0") == 1)
                        return true;
                    // The app takes no click while things still move into place, so one that did nothing is repeated.
                    if (sinceClick is not { ElapsedMilliseconds: < 2000 } && cue.ShowsIn(pixels))
                    {
                        // The first click goes at once, as `sinceClick` is null; later ones wait
                        // two seconds and need the cue still on screen, so none hits the next
                        // screen.
                        desk.Click((int)cue.Place.X, (int)cue.Place.Y);
                        sinceClick = Stopwatch.StartNew();
                    }
                    return false;
                }
            );
        }
        app.Stop();
    }

    static void DrawsOnTheCpu(Desk desk)
    {
        // Must be set before the app starts, because `Start` copies the variables into the new
        // process.
        desk.Variables["PLAYROOM_DRAWING"] = "cpu";
        FollowsResize(desk);
        Unless(desk.Log.Contains("Drawing on the CPU"), "the GL context was used");
    }

    static void FollowsResize(Desk desk)
    {
        var app = Open(desk, "--scene", "MainMenu", "--size", "240x400");
        // The last pixel lies outside a 240x400 window on the 480x640 display, so it is still
        // black.
        Unless(desk.Look()[^1] == 0, "the window did not open at the size asked for");
        desk.Xdotool($"search --onlyvisible --name ^Playroom$ windowmove 0 0 windowsize {Desk.Width} {Desk.Height}");
        // The pattern tests the top left and bottom right; index 479 is the top right and `^480`
        // the bottom left.
        app.WaitFor(
            "a picture in every corner",
            () => desk.Look() is [not 0, .., not 0] all && all[Desk.Width - 1] != 0 && all[^Desk.Width] != 0
        );
        app.Stop();
    }

    static void PlaysWithoutSound(Desk desk)
    {
        desk.Variables["ALSOFT_DRIVERS"] = "missing";
        var app = Open(desk);
        app.WaitFor("a line about the sound device", () => desk.Log.Contains("no sound device"));
        app.Stop();
    }

    static void PlaysWithoutFolder(Desk desk)
    {
        // A file in the folder's place stops even root.
        File.WriteAllText(desk.DataFolder, "");
        // The desk only names its data folder, so the file can take that path before the app
        // starts.
        Open(desk, "--scene", "MainMenu").Stop(expectedError: "cannot be written");
    }

    static void RefusesSecondCopy(Desk desk)
    {
        // Waits for a drawn frame, so the first copy is running before the second starts on the
        // same data folder.
        var first = Open(desk);
        var (status, errors) = desk.Start().Ending();
        Unless(status == 1 && errors.Contains("already running"), $"status {status}: {errors}");
        first.Stop();
    }

    static void RefusesWithoutDisplay(Desk desk)
    {
        // Null removes the variable; the desk has already removed `WAYLAND_DISPLAY`.
        desk.Variables["DISPLAY"] = null;
        var (status, errors) = desk.Start().Ending();
        Unless(
            status == 1 && errors.StartsWith("error: There is no display") && !errors.Contains('\n'),
            $"status {status}: {errors}"
        );
    }

    static void RefusesWrongScene(Desk desk)
    {
        var (status, errors) = desk.Start("--scene", "Nowhere").Ending();
        // Status 2 tells a wrong option from the refusals above, which end with 1.
        Unless(status == 2 && PlayroomApp.SceneNames.All(errors.Contains), $"status {status}: {errors}");
    }
}
