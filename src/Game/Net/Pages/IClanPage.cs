
namespace Game.Net.Pages;

/// <summary>What the clan requests call back into on the clan page; the page registers itself with the request manager.</summary>
public interface IClanPage
{
    /// <summary>The chat cursor sent with the next clan load.</summary>
    int prevChatId { get; }

    int clanId { set; }

    int clanPosition { set; }

    void FindOpenCallback(JsonClanList json);

    void LoadCallback(JsonClan json);

    void NoClanUpdate();

    /// <summary>Restarts the page's poll after the delay; 0 loads at once.</summary>
    void Load(float delaySeconds);

    void JoinCallback();

    void InviteCallback(int mbNo);

    void FoundClose();

    void SettingClose();
}
