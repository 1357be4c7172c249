
namespace Engine.Core;

/// <summary>Runs once per fixed physics step, after the components' per-step hooks.</summary>
public interface IFixedStepSystem
{
    void Step(World world, float stepSeconds);
}
