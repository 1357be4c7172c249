namespace Game.Battle.Hero.Joystick;

/// <summary>Told only when the stick's held direction changes.</summary>
public interface IJoystickReceiver
{
    void OnLeft();

    void OnRight();

    void OnMiddle();
}
