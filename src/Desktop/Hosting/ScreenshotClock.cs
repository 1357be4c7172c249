namespace Desktop.Hosting;

/// <summary>Counts the logic time a screenshot waits for: from the start, or since its scene last became active.</summary>
public sealed class ScreenshotClock(ScreenshotRequest request)
{
    private string _scene = "";
    private double _seconds;

    public ScreenshotRequest Request => request;

    /// <summary>True once the wait is over; with a scene named, only while that scene is the active one.</summary>
    public bool IsDue => (request.Scene is null || _scene == request.Scene) && _seconds >= request.AfterSeconds;

    /// <summary>Called after each logic frame with the scene active at its end and the frame's length.</summary>
    public void Advance(string activeScene, double frameSeconds)
    {
        if (activeScene != _scene)
        {
            _scene = activeScene;
            if (request.Scene is not null) _seconds = 0;
        }
        _seconds += frameSeconds;
    }
}
