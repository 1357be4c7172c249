
namespace Game.Net.Pages;

/// <summary>The box-opening screen, which waits for the save of the box's goods before it plays the opening.</summary>
public interface IBoxOpening
{
    /// <summary>The save succeeded: end the waiting and play the opening animation.</summary>
    void OpenCallback();
}
