namespace Engine.Physics;

/// <summary>A component told, after the first physics step at which another collider overlaps a trigger of this object, or this object's collider overlaps another's trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider2D other);
}
