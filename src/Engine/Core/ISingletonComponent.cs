namespace Engine.Core;

/// <summary>A component of which one live instance may exist; a later copy's object destroys itself before any hook.</summary>
internal interface ISingletonComponent
{
    /// <summary>Claims the single place, or returns false when another live instance holds it.</summary>
    bool TryClaim();
}
