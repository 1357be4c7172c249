namespace Engine.Physics;

/// <summary>A component told, after the first physics step at which the overlap has ended (never when either side was hidden or destroyed).</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider2D other);
}
