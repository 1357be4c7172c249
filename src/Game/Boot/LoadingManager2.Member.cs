using System.Collections;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Preferences;
using Engine.Routines;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;
using Game.Net.Pages;

namespace Game.Boot;

public sealed partial class LoadingManager2
{
    public const string CODE_OK = "200";
    public const string CODE_NO_MEMBER = "204";

    /// <summary>Ban codes above this open the ban scene; other nonzero codes show the account warning.</summary>
    public const int BanSceneAbove = 3;

    /// <summary>The member load: a device without a member is joined once and loaded again.</summary>
    public IEnumerator IeGetMember(MemberResult result)
    {
        for (var attempt = 0; ; attempt++)
        {
            var form = new NETForm(FormContextFactory.ForPlayer(World, GameManager.Instance));
            form.AddFieldWithChecksum(CompanyPanel.CLIENT_VERSION, World.Services.Get<IDevice>().ApplicationVersion);
            form.AddChecksum();
            var reply = new ReplyText();
            yield return StartupHttp.IePost(World, Const.URL_BASE(World) + Const.LOAD_MEMBER_URL, form, reply);
            var code = ResultCodeOf(reply.Text);
            if (code == CODE_OK)
            {
                result.CanPlay = LoadServerData(reply.Text);
                yield break;
            }
            if (code == CODE_NO_MEMBER && attempt == 0)
            {
                yield return IeJoinMember();
                continue;
            }
            // A join the server does not keep would otherwise join again for ever.
            if (code == CODE_NO_MEMBER)
            {
                NetworkingManager.Instance?.NetworkError(CODE_NO_MEMBER, "");
                yield break;
            }
            Log.Error(reply.Text);
            World.Scenes.Load(SceneNames.NetworkingError);
            yield break;
        }
    }

    /// <summary>The join: the device's preferences start afresh (its id is kept apart), then the server makes the member.</summary>
    public IEnumerator IeJoinMember()
    {
        var preferences = World.Services.Get<PreferenceStore>();
        preferences.DeleteAll();
        preferences.Save();
        var form = new NETForm(FormContextFactory.ForPlayer(World, GameManager.Instance));
        form.AddChecksum();
        yield return StartupHttp.IePost(World, Const.URL_BASE(World) + Const.JOIN_MEMBER_URL, form, new ReplyText());
    }

    /// <summary>Applies a "200" reply; true when the member may play.</summary>
    public bool LoadServerData(string text)
    {
        var network = NetworkingManager.Instance;
        if (text.Length == 0)
        {
            network?.NetworkError("702", "");
            return false;
        }
        Log.Debug("Load Start : " + WithoutToken(text));
        if (!ReplyJson.TryRead<JsonMember>(text, out var json))
        {
            network?.NetworkError("406", "");
            return false;
        }
        if (json.error_msg.Length > 0)
        {
            network?.NetworkError("701", "");
            return false;
        }
        var player = GameManager.Instance!;
        MemberHandOver.Apply(json, player);
        if (json.ban_code == 0)
        {
            // The mailbox's first look ends the load, queued behind the old-experience conversion.
            Social.Mail.MailManager.Instance?.GetMailList();
            return true;
        }
        if (json.ban_code > BanSceneAbove) World.Scenes.Load(SceneNames.Ban);
        else player.Alert(LocalizeManager.GetString(TextId.AccountWarning));
        return false;
    }

    private static string ResultCodeOf(string text) =>
        ReplyJson.TryReadDictionary(text, out var values) && values.TryGetValue("resultCode", out var code) ? ReplyJson.TextOf(code) : "";

    private static string WithoutToken(string text) =>
        ReplyJson.TryReadDictionary(text, out var values) && values.TryGetValue("token", out var token)
        && ReplyJson.TextOf(token) is { Length: > 0 } secret
            ? text.Replace(secret, "***", StringComparison.Ordinal)
            : text;
}
