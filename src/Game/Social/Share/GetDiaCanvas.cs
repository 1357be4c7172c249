using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Share;

/// <summary>
/// The ways to get free diamonds: the numbered advert rows and the share button, offered until the player has
/// shared once. A share opens the server's share page; a second later it is counted and the server pays its reward.
/// </summary>
public sealed class GetDiaCanvas : SingletonComponent<GetDiaCanvas>
{
    public const float ShareCountDelaySeconds = 1f;

    public GameObject? root { get; set; }
    public GameObject? shareSnsBtnObj { get; set; }
    public GameObject? shareSnsBtnObj2 { get; set; }
    public GameObject? snsShareAlert { get; set; }
    public Label[] rewardTextList { get; set; } = [];

    public bool IsOpen => root is { ActiveSelf: true };

    /// <summary>The share page in the current language.</summary>
    public string FacebookPostURL_kr => Const.URL_BASE(World) + Const.URL_SNS_SHARE + "?clientLanguage=" + LocalizeManager.currentLanguage;

    public void Open()
    {
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        ToggleSns();
        root?.SetActive(true);
    }

    public void Close() => root?.SetActive(false);

    public void ToggleSns()
    {
        var shared = GameManager.Instance?.snsSharedCount > 0;
        shareSnsBtnObj?.SetActive(!shared);
        shareSnsBtnObj2?.SetActive(shared);
    }

    public void ShareSns()
    {
        World.Services.Get<IDevice>().OpenUrl(FacebookPostURL_kr);
        StartRoutine(IeCountShare());
        snsShareAlert?.SetActive(false);
        shareSnsBtnObj?.SetActive(false);
    }

    protected override void OnStart()
    {
        for (var i = 0; i < rewardTextList.Length; i++)
            rewardTextList[i].Text = string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.AdvertNumberFormat), i + 1);
        ToggleSns();
    }

    private static IEnumerator IeCountShare()
    {
        yield return Wait.Seconds(ShareCountDelaySeconds);
        if (GameManager.Instance is not { } player || NetworkingManager.Instance is not { } network) yield break;
        player.snsSharedCount++;
        // Stored again so the header's diamonds show the balance afresh.
        player.Cash = player.Cash;
        network.StartSaveSnsSharedCount(player, 0);
    }
}
