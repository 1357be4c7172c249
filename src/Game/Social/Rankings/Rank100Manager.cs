using System.Collections;
using Engine.Core;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Rankings;

/// <summary>
/// The personal ranking page ("RankPersonal"): each time it is shown, asks the server beside the queue for the top
/// players and lists them in the server's order, grouped by challenge level.
/// </summary>
public sealed class Rank100Manager : Component
{
    private Engine.Routines.Routine? _load;

    /// <summary>The rows' parent.</summary>
    public Transform? content { get; set; }

    public IRankRows? rows { get; set; }

    public List<Top100User> list { get; } = [];

    public GameObject? loadingTextObj { get; set; }

    public Top100Grouping grouping { get; } = new();

    public void OnSelectPage()
    {
        // A second selection while one load waits replaces it, so the page never fills twice.
        StopRoutine(_load);
        _load = StartRoutine(IeLoadTop100());
    }

    private IEnumerator IeLoadTop100()
    {
        loadingTextObj?.SetActive(true);
        RankPageRows.Clear(content, list);
        if (NetworkingManager.Instance is not { } network || GameManager.Instance is not { } player) yield break;
        JsonRankUserList? reply = null;
        yield return network.IeRankUser(player, received => reply = received);
        if (reply is null || content is null || rows is null) yield break;
        for (var no = 0; no < reply.list.Count; no++)
        {
            var row = rows.UserRow(content);
            row.rows = rows;
            row.Init(no, reply.list[no], grouping);
            list.Add(row);
        }
        loadingTextObj?.SetActive(false);
    }
}
