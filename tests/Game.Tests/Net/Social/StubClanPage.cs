/*
 * Stands in for the clan page when social requests are tested: each setter and method the request
 * code reaches appends one line to a shared list, so a test can check both what was called and in
 * which order.
 */
using Game.Net;
using Game.Net.Pages;

namespace Game.Tests.Net.Social;

/// <summary>A clan page whose chat cursor stands at 41 and which records what the requests call back.</summary>
internal sealed class StubClanPage : IClanPage
{
    public List<string> Calls { get; } = new();

    public int prevChatId => 41;

    /// <summary>
    /// Write-only: assigning 5 leaves the line "clanId 5" and nothing to read back.
    /// </summary>
    public int clanId { set => Calls.Add($"clanId {value}"); }

    public int clanPosition { set => Calls.Add($"clanPosition {value}"); }

    /// <summary>
    /// Records only how many clans arrived, not which.
    /// </summary>
    public void FindOpenCallback(JsonClanList list) => Calls.Add($"FindOpenCallback {list.clans.Count}");

    public void LoadCallback(JsonClan clan) => Calls.Add($"LoadCallback {clan.clan_id}");

    public void NoClanUpdate() => Calls.Add("NoClanUpdate");

    public void Load(float delaySeconds) => Calls.Add($"Load {delaySeconds}");

    public void JoinCallback() => Calls.Add("JoinCallback");

    public void InviteCallback(int mbNo) => Calls.Add($"InviteCallback {mbNo}");

    public void FoundClose() => Calls.Add("FoundClose");

    public void SettingClose() => Calls.Add("SettingClose");
}
