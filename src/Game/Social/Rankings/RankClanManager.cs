/*
 * Turns a server reply into rows: selecting the page starts a routine that empties the list, waits
 * for the clans, then adds a row for each.
 */
using System.Collections;
using Engine.Core;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Social.Clan;

namespace Game.Social.Rankings;

/// <summary>The clan ranking page ("RankClan"): each time it is shown, lists the clans numbered in the server's order.</summary>
public sealed class RankClanManager : Component
{
    private Engine.Routines.Routine? _load;

    public Transform? content { get; set; }

    public IClanRows? rows { get; set; }

    public List<ClanList> list { get; } = [];

    public GameObject? loadingTextObj { get; set; }

    public void OnSelectPage()
    {
        // Ends a load that is still waiting, so two replies cannot both add rows.
        StopRoutine(_load);
        _load = StartRoutine(IeLoadClans());
    }

    private IEnumerator IeLoadClans()
    {
        loadingTextObj?.SetActive(true);
        RankPageRows.Clear(content, list);
        if (NetworkingManager.Instance is not { } network || GameManager.Instance is not { } player) yield break;
        JsonClanList? reply = null;
        yield return network.IeRankClan(player, received => reply = received);
        // Without a reply, a parent or a row maker, the list stays empty and the loading text
        // stays on.
        if (reply is null || content is null || rows is null) yield break;
        for (var i = 0; i < reply.clans.Count; i++)
        {
            var row = rows.ClanRow(content);
            // Places count from 1, so index 0 is shown as 1.
            row.Init(reply.clans[i], i + 1);
            list.Add(row);
        }
        loadingTextObj?.SetActive(false);
    }
}
