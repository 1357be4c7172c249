/*
 * Turns the reply of a queued request into its effects on the player and the run. RequestProcess
 * releases the turn, TryReadCode finds the result code and writes any balances sent, and the code
 * then selects the success step, a refusal or the error path. Balances are written before the
 * success step, which therefore sees the new values. On the error path NetworkError starts a
 * routine that shows the pop-up and then calls TearDown, which clears the objects and the queue
 * counters and opens the error scene.
 */
using System.Collections;
using System.Globalization;
using Engine.Device;
using Engine.Routines;
using Game.Core;
using Game.Data;

namespace Game.Net;

public sealed partial class NetworkingManager
{
    public const int CODE_OK = 200;
    public const int CODE_OK_CREATED = 201;
    public const int CODE_REFUSED = 18101101;
    public const int CODE_TRANSFER_UNKNOWN = 898;
    public const int CODE_TRANSFER_PASSWORD = 899;

    private static readonly string[] ErrorDots = [".", "..", "...", ""];

    /// <summary>Releases the turn, then reads the reply and acts on its result code.</summary>
    public void RequestProcess(GameManager player, string result, bool isDic, Action<string>? action, Action? onRefused = null)
    {
        // Released before the reply is read, so an unreadable reply does not block the queue.
        RequestProcess();
        if (!TryReadCode(player, result, isDic, out var code)) return;
        if (code is CODE_OK or CODE_OK_CREATED)
        {
            action?.Invoke(result);
            return;
        }
        switch (code)
        {
            case CODE_REFUSED:
                // The alert for a refusal was already raised in TryReadCode, if the reply was read
                // as a record.
                onRefused?.Invoke();
                break;
            case CODE_TRANSFER_UNKNOWN:
                RefuseTransfer(player, TextId.TransferMemberUnknown);
                break;
            case CODE_TRANSFER_PASSWORD:
                RefuseTransfer(player, TextId.TransferPasswordWrong);
                break;
            default:
                NetworkError(code.ToString(CultureInfo.InvariantCulture), MessageFor(code));
                break;
        }
    }

    /// <summary>The message chosen for the player with the last error ("" for none); the error scene shows it.</summary>
    public string errorMessage { get; private set; } = "";

    /// <summary>Records the code and the message and, after five seconds of the error pop-up, tears the run down into the error scene.</summary>
    public void NetworkError(string errorCode, string msg)
    {
        Const.ErrorCode = errorCode;
        errorMessage = msg;
        // This returns at once; the caller goes on running while the pop-up counts down.
        StartRoutine(IeNetworkError());
    }

    private bool TryReadCode(GameManager player, string result, bool isDic, out int code)
    {
        code = 0;
        if (isDic)
        {
            // An unreadable reply and one without a result code both end as 406, while a code that
            // is not an integer ends as 0.
            if (!ReplyJson.TryReadDictionary(result, out var values) || !values.TryGetValue(Const.RESULT_CODE, out var value))
            {
                NetworkError("406", "");
                return false;
            }
            if (!ReplyJson.TryInt(value, out code))
            {
                NetworkError("0", "");
                return false;
            }
            // A dictionary reply yields just its code: no balances are applied and a refusal
            // raises no alert here.
            return true;
        }
        if (!ReplyJson.TryRead<JsonIntegratedReturn>(result, out var record))
        {
            NetworkError("406", "");
            return false;
        }
        code = record.resultCode;
        if (code is CODE_OK or CODE_OK_CREATED) ApplyBalances(record, player);
        if (code == CODE_REFUSED) player.Alert(record.error ?? "");
        return true;
    }

    private static void ApplyBalances(JsonIntegratedReturn reply, GameManager player)
    {
        // The cap is tested before the cast because a double beyond the range of long has no
        // dependable conversion. Below the cap the cast drops the fraction, so 1500.7 becomes
        // 1500.
        if (reply.REMAIN_COIN != -1)
            player.Coin = reply.REMAIN_COIN >= Balances.coinMaxValue ? Balances.coinMaxValue : (long)reply.REMAIN_COIN;
        if (reply.REMAIN_CASH != -1) player.Cash = reply.REMAIN_CASH;
        // Text that does not parse leaves the player's experience unchanged.
        if (reply.REMAIN_EXP != "-1" && BigNumber.TryParse(reply.REMAIN_EXP, out var exp)) player.Exp = exp;
        if (reply.REMAIN_MASKTOKEN != -1) player.TrollToken = reply.REMAIN_MASKTOKEN;
        if (reply.story_rank != -1) player.StoryRank = reply.story_rank;
        if (reply.challenge_rank != -1) player.ChallengeRank = reply.challenge_rank;
        if (reply.max_deck_index != -1) DeckManager.maxDeckIndex = reply.max_deck_index;
    }

    private void RefuseTransfer(GameManager player, int textId)
    {
        // A wrong transfer id or password does not go through NetworkError, so the run continues.
        Notices.Of(World).Raise(new TransferInputsRefused());
        player.Alert(LocalizeManager.GetString(textId));
    }

    private static string MessageFor(int code) => code switch
    {
        501 => LocalizeManager.GetString(TextId.RequestRefusedMessage),
        896 or 897 => LocalizeManager.GetString(TextId.LoginExpiredMessage),
        18101901 or 19052100 => LocalizeManager.GetString(TextId.ServerErrorMessage),
        _ => "",
    };

    private IEnumerator IeNetworkError()
    {
        loadingAlert.SetActive(false);
        errorAlert.SetActive(true);
        var wait = Wait.Seconds(0.5f);
        // Ten waits of half a second make the five seconds; the dots repeat every four steps, so
        // the last step, i = 9, shows "..".
        for (var i = 0; i < 10; i++)
        {
            errorAlertLoading = ErrorDots[i % ErrorDots.Length];
            yield return wait;
        }
        errorAlert.SetActive(false);
        TearDown();
    }

    /// <summary>Ends the run's state: every object but this manager goes, and the error scene opens.</summary>
    private void TearDown()
    {
        // The loop walks a copy, so destroying objects cannot disturb the enumeration.
        foreach (var candidate in World.Objects.ToArray())
        {
            if (candidate.Transform.Parent is null && !ReferenceEquals(candidate, GameObject)) candidate.Destroy();
        }
        DataRune.ResetIndexCount();
        Notices.Of(World).Raise(new TornDown());
        if (World.Services.TryGet<IDevice>(out var device)) device.CollectGarbage();
        requestCount = 0;
        isRequesting = false;
        // Equal counters leave no earlier request counted as outstanding, so the queue starts
        // level after the error scene.
        processOrder = requestOrder;
        World.Scenes.Load(SceneNames.NetworkingError);
        // This comes last because TearDown itself runs inside one of the routines being stopped.
        StopAllRoutines();
    }
}
