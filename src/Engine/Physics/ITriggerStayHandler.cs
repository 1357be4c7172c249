namespace Engine.Physics;

/// <summary>A component told, after every later physics step while the overlap lasts.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider2D other);
}
