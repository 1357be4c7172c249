/*
 * Counts the calls to the opening callback for tests to check.
 */
using Game.Net.Pages;

namespace Game.Tests.Net.Social;

internal sealed class RecordingBoxOpening : IBoxOpening
{
    public int Opened { get; private set; }

    public void OpenCallback() => Opened++;
}
