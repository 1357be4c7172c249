using Engine.Core;

namespace Game.Tests.Lobby;

/// <summary>Writes down the page notices its object hears, in order.</summary>
internal sealed class NoticeRecorder : Component
{
    public List<string> Heard { get; } = new();

    public void OnSelectPage() => Heard.Add("select");

    public void OnUnselectPage() => Heard.Add("unselect");
}
