/*
 * Polls input each frame and quits the application when the named axis moves off zero or, if
 * allowed, the back key is pressed; OnStart first probes the axis, and its result in axisIsDefined
 * decides whether OnUpdate may read it.
 */
namespace NQLib;

/// <summary>Quits on an input axis, or on the back key.</summary>
public sealed class ApplicationQuitter : Behaviour
{
    bool axisIsDefined;

    public bool AllowEscapeToQuit { get; set; }
    public string QuitAxisName { get; set; } = "Exit";

    public void DoQuit()
    {
        Stage.Screen.CursorVisible = true;
        Stage.Quit();
    }

    protected override void OnStart()
    {
        try
        {
            if (QuitAxisName != "")
            {
                // The value is discarded: the read only proves that the axis exists, since an
                // undefined one throws ArgumentException and leaves axisIsDefined false.
                Stage.Input.Axis(QuitAxisName);
                axisIsDefined = true;
            }
        }
        catch (ArgumentException undefined)
        {
            Stage.Log.Warning(undefined.Message);
        }
        if (!axisIsDefined && !AllowEscapeToQuit)
            Stage.Log.Warning(
                $"ApplicationQuitter Warning: The {QuitAxisName} input axis is not defined and AllowEscapeToExit is also "
                    + "false. \nPlayers will not be able to exit the application using ApplicationQuitter"
            );
    }

    protected override void OnUpdate()
    {
        if (axisIsDefined && Stage.Input.Axis(QuitAxisName) != 0 || AllowEscapeToQuit && Stage.Input.BackPressed)
            DoQuit();
    }
}
