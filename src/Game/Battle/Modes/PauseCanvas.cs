namespace Game.Battle.Modes;

/// <summary>The pause screen: time stands still while it is open.</summary>
public sealed class PauseCanvas : ScreenSwitch
{
    public void Open()
    {
        World.Time.TimeScale = 0f;
        SwitchOn();
    }

    /// <summary>Always back to normal time, whatever ran before the pause.</summary>
    public void Close()
    {
        World.Time.TimeScale = 1f;
        SwitchOff();
    }
}
