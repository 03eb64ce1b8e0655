namespace Playroom.Engine;

/// <summary>
/// What only the system under a <see cref="FrameLoop"/> can do: keep its clock, wait, say what the window is and hand it
/// its input, and the window's own chores. The window is one; the tests' sleeping host, on a virtual clock, another.
/// </summary>
public interface ILoopPlatform
{
    /// <summary>The system's clock, in seconds.</summary>
    double Now { get; }

    /// <summary>The display's frames per second, which the loop keeps to unless the stage asks for another rate.</summary>
    int RefreshRate { get; }

    /// <summary>The process was told to stop: the loop ends after the frame that it begins.</summary>
    bool IsStopping { get; }

    bool IsMinimised { get; }

    /// <summary>The window's size in pixels.</summary>
    Vector2 PixelSize { get; }

    /// <summary>Input waits to be delivered.</summary>
    bool HasInput { get; }

    /// <summary>Seconds from now until the window itself has something to do in a frame.</summary>
    double SecondsUntilDue { get; }

    /// <summary>Hands the stage all the input that waits, before its step.</summary>
    void DeliverInput(Stage stage);

    /// <summary>Waits until an event comes, another thread posts work, or the time runs out.</summary>
    void WaitForEvent(int milliseconds);

    /// <summary>Sleeps, whatever comes meanwhile: to keep to the frame rate, or while the window is minimised.</summary>
    void Sleep(double seconds);

    /// <summary>The window's own work after each step of the stage, such as its sound.</summary>
    void AfterStep();
}
