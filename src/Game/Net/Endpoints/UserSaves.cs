using System.Collections;
using Engine.Routines;
using Game.Core;
using Game.Net;

namespace Game.Net.Endpoints;

/// <summary>The member's own account: nickname, another member's profile, and the old experience conversion.</summary>
public static class UserSaves
{
    /// <summary>The price is taken by the server; on success its diamonds are taken and the lobby opens again.</summary>
    public static Routine StartSaveNickName(this NetworkingManager manager, GameManager player, string nickname, int needCash) =>
        manager.Send(new QueuedRequest(player, Const.URL_USER_NICKNAME, form =>
        {
            form.AddFieldWithChecksum(Const.NICKNAME, nickname);
            form.AddFieldWithChecksum(Const.NEED_CASH, needCash);
        })
        {
            IsDictionary = true,
            ShowLoading = true,
            OnSuccess = reply =>
            {
                if (ReplyValues.TryInt(reply, Const.REMAIN_CASH, out var cash)) player.Cash = cash;
                player.nickname = nickname;
                manager.World.Scenes.Load(SceneNames.NewMenu);
            },
        });

    /// <summary>
    /// Reads its own reply: the turn is released first, then a readable member record goes to the profile whatever
    /// its result code. Balances are not touched and an unreadable reply shows nothing.
    /// </summary>
    public static Routine UserGet(this NetworkingManager manager, GameManager player, int mbNo, Action<JsonMember> getCallback)
    {
        manager.loadingAlert.SetActive(true);
        return manager.StartRoutine(IeUserGet(manager, player, mbNo, getCallback));
    }

    /// <summary>Sent by the member load when the member's experience is still kept in the old float form.</summary>
    public static Routine PostOldUserNeedExpFloat(this NetworkingManager manager, GameManager player) =>
        manager.Send(new QueuedRequest(player, Const.URL_OLDUSER_NEED_EXP_FLOAT, static _ => { }) { IsDictionary = true });

    private static IEnumerator IeUserGet(NetworkingManager manager, GameManager player, int mbNo, Action<JsonMember> getCallback)
    {
        yield return manager.WatingOtherRequest();
        var reply = new ReplyText();
        if (manager.TryBuildForm(player, Const.GET_MEMBER_URL, null, form => form.AddFieldWithChecksum(Const.MB_NO, mbNo), out var form))
            yield return manager.IeSend(Const.GET_MEMBER_URL, form, reply);
        manager.RequestProcess();
        if (ReplyJson.TryRead<JsonMember>(reply.Text, out var member)) getCallback(member);
    }
}
