/*
 * Supplies the texts and numbers with which the client addresses the game server, the content
 * server and its stored preferences. A request address is a base plus a relative path: URL_BASE
 * asks the registered IServerAddress service at each call, while ServerBaseUrl and
 * URL_DATA_BASE_VERSION join scheme, host and version folder. The methods keep no state; ErrorCode
 * is the one value that can change, is shared by the whole process and holds its last text until
 * overwritten. Constants are compiled into the code that uses them, so after a change every
 * assembly that reads them must be rebuilt.
 */
using Engine.Core;

namespace Game.Core;

/// <summary>
/// The game's fixed vocabulary: server paths, content paths, form and reply keys, preference keys and limits.
/// Values the server and the content files rely on; change none of them alone.
/// </summary>
public static class Const
{
    /// <summary>Code of the last network error, shown by the network-error scene.</summary>
    public static string ErrorCode { get; set; } = "0";

    /// <summary>The chosen server's base address; the path alone is requested before a choice.</summary>
    public static string URL_BASE(World world) => world.Services.TryGet<IServerAddress>(out var server) ? server.BaseUrl : "";

    /// <summary>A game server's base address from its load-balancer address in the server list.</summary>
    public static string ServerBaseUrl(string loadBalancerAddress, bool https) => Scheme(https) + loadBalancerAddress + URL_SERVER_VERSIONCODE;

    /// <summary>The content server's root; the server list is read below it.</summary>
    public static string URL_DATA_BASE(string contentHost, bool https) => Scheme(https) + contentHost;

    /// <summary>The static-data folder on the content server.</summary>
    public static string URL_DATA_BASE_VERSION(string contentHost, bool https) => URL_DATA_BASE(contentHost, https) + URL_DATA_VERSIONCODE;

    // Plain HTTP as the protocol gives it, unless the installation's settings ask for https.
    private static string Scheme(bool https) => https ? "https://" : "http://";

    /// <summary>The players' forum page under the chosen server; an empty base gives the path alone.</summary>
    public static string CafeURL(string urlBase, ClientLanguage language) =>
        urlBase + URL_CAFE + "?clientLanguage=" + language;

    public static string REVIEW_URL(string storePackageId) => "market://details?id=" + storePackageId;

    /// <summary>
    /// Both slashes are needed, because the load-balancer address is joined directly in front and
    /// the request paths below begin without one: "host" + this + "user/load.php" gives
    /// "host/ver21/user/load.php". The content folder has its own number, so raising one leaves the
    /// other as it is.
    /// </summary>
    public const string URL_SERVER_VERSIONCODE = "/ver21/";

    /// <summary>Versioned folder of the static-data files on the content server.</summary>
    public const string URL_DATA_VERSIONCODE = "/ver23/";

    // Game-server paths, relative to the chosen server's base address.
    public const string VERSION_CHECK_URL = "user/version.php";
    /// <summary>
    /// Same text as VERSION_CHECK_URL but a separate literal, so a new path has to be entered in
    /// both.
    /// </summary>
    public const string URL_USER_VERSION = "user/version.php";
    public const string LOAD_MEMBER_URL = "user/load.php";
    public const string JOIN_MEMBER_URL = "user/join.php";
    public const string GET_MEMBER_URL = "user/get.php";
    public const string URL_USER_NICKNAME = "user/nickname.php";
    public const string URL_COUPON = "qv/coupon.php";
    public const string URL_USER_GOOD_SAVE = "user/good.save.php";
    /// <summary>
    /// Script names mix underscores and dots (daily_reward.php here, sns.share.count.php next), so
    /// a path cannot be worked out from its constant's name.
    /// </summary>
    public const string URL_USER_GET_DAILY_REWARD = "user/daily_reward.php";
    public const string URL_USER_SNS = "user/sns.share.count.php";
    public const string URL_EVENT_HOTTIME = "event/check.hot.time.php";
    public const string URL_OLDUSER_NEED_EXP_FLOAT = "legacy/exp_to_float.php";
    public const string AUTO_SAVE_URL = "auto/save.php";
    public const string URL_STAGE_SAVE = "stage/save.php";
    public const string URL_SKILL_SAVE = "skill/save.php";
    public const string URL_POINT_SAVE = "point/save.php";
    public const string URL_POINT_RESET = "point/reset.php";
    public const string URL_MASK_SAVE = "mask/save.php";
    public const string URL_GLOVE_SAVE = "glove/save.php";
    public const string URL_CAPE_SAVE = "cape/save.php";
    public const string URL_PET_SAVE = "pet/save.php";
    public const string URL_RUNE_SAVE = "rune/save.php";
    public const string URL_BOX_OPEN = "box/open.php";
    public const string URL_BOX_START = "box/start.php";
    public const string URL_DECK_SAVE = "deck/save.php";
    public const string URL_DECK_BUY = "deck/buy.php";
    public const string URL_QUEST_COMPLETE = "quest/complete.php";
    public const string URL_AD_SHOW = "ad/show.php";
    public const string URL_AD_SHOW_BOOST = "ad/show.boost.php";
    public const string URL_TIME_CURRENT = "time/current.php";
    public const string URL_MAIL_CHECK = "mail/check.php";
    public const string URL_MAIL_RECEIVE = "mail/receive.php";
    public const string URL_MAIL_REWARD = "mail/reward.php";
    public const string URL_BILLING_BUY = "billing/buy.inapp.php";
    public const string URL_MIGRATION_SAVE = "migration/save.php";
    public const string URL_MIGRATION_LOAD = "migration/load.php";
    public const string URL_RANK_USER = "rank/user.php";
    public const string URL_RANK_CLAN = "rank/clan.php";
    public const string URL_CLAN_GET = "clan/get.php";
    public const string URL_CLAN_JOIN_LIST = "clan/join.list.php";
    public const string URL_CLAN_JOIN = "clan/join.php";
    public const string URL_CLAN_EXIT = "clan/exit.php";
    public const string URL_CLAN_FOUND = "clan/found.php";
    public const string URL_CLAN_SETTING = "clan/setting.php";
    public const string URL_CLAN_INVITE = "clan/invite.php";
    public const string URL_CLAN_FIRE = "clan/fire.php";
    public const string URL_CLAN_EXPAND = "clan/expand.php";
    public const string URL_CLAN_DONATE = "clan/donate.php";
    public const string URL_CLAN_MARK_CHANGE = "clan/mark.change.php";
    public const string URL_CLAN_BUY_RUNE = "clan/buy.rune.php";
    public const string URL_CLAN_CHAT_SUBMIT = "clan/chat.submit.php";
    public const string URL_CLAN_RAID_START = "clan/raid.start.php";
    public const string URL_CLAN_RAID_END = "clan/raid.end.php";
    /// <summary>
    /// Belongs to the clan scripts despite its file name; the two paths under migration/ are a
    /// separate pair.
    /// </summary>
    public const string URL_CHANGE_OWNER = "clan/master.migration.php";
    public const string URL_SNS_SHARE = "link/share.php";
    /// <summary>
    /// CafeURL puts "?clientLanguage=" straight after this text, so the path must not bring a query
    /// string of its own.
    /// </summary>
    public const string URL_CAFE = "link/cafe.php";

    // Content-file paths under the static-data folder; a path ending in "/" is followed by the language name.
    public const string URL_DATA_MAP = "map/";
    /// <summary>
    /// With ClientLanguage.Korean this becomes "skill/Korean". The enum member's name is part of
    /// the path, so renaming a member changes which file is asked for.
    /// </summary>
    public const string URL_DATA_SKILL = "skill/";
    public const string URL_DATA_MASK = "mask/";
    public const string URL_DATA_GLOVE = "glove/";
    public const string URL_DATA_CAPE = "cape/";
    public const string URL_DATA_PET = "pet/";
    public const string URL_DATA_BOX = "box/";
    public const string URL_DATA_PACKAGE = "package/";
    public const string URL_DATA_RUNE = "rune/";
    public const string URL_DATA_TIP = "tip/";
    public const string URL_DATA_EXP_HOT_TIME = "expHotTime/";
    /// <summary>
    /// From here on the paths are complete and take no language name, so one file serves all
    /// languages. This one and the next share the box/ folder with the per-language files.
    /// </summary>
    public const string URL_DATA_OBTAINBOX = "box/DataObtainBox";
    public const string URL_DATA_BOX_ITEM_RATE = "box/ItemRate";
    public const string URL_DATA_CHALLENGE = "challenge/all";
    public const string URL_DATA_EXP = "exp/DataExp";
    public const string URL_DATA_QUEST = "quest/QuestData";
    public const string URL_DATA_DAILY_CHECK_REWARD = "dailyCheck/dailyCheckReward";
    public const string URL_DATA_MONEYPOWER_RATE = "moneyPowerRate/moneyPowerRate";
    /// <summary>
    /// The five point files stand in the same order as the keys from DAMAGE_LEVEL to
    /// COIN_PLUS_LEVEL below, but shorten the names: CriRate here, CRITICAL_RATE_LEVEL there.
    /// </summary>
    public const string URL_DATA_POINT_DAMAGE = "point/Damage";
    public const string URL_DATA_POINT_ATTACKSPEED = "point/AttackSpeed";
    public const string URL_DATA_POINT_CRIRATE = "point/CriRate";
    public const string URL_DATA_POINT_CRIDAMAGE = "point/CriDamage";
    public const string URL_DATA_POINT_COINPLUS = "point/CoinPlus";

    // Form fields and reply keys whose text is their own name.
    public const string TOKEN = "TOKEN";
    public const string DEVICE_ID = "DEVICE_ID";
    /// <summary>
    /// Not interchangeable with MB_NO ("mb_no") or CLAN_TO ("to_mb_no"): the texts differ, so a
    /// value stored under one is not found under another.
    /// </summary>
    public const string MEMBER_NO = "MEMBER_NO";
    public const string REMAIN_COIN = "REMAIN_COIN";
    public const string REMAIN_CASH = "REMAIN_CASH";
    public const string REMAIN_EXP = "REMAIN_EXP";
    public const string REMAIN_POINT = "REMAIN_POINT";
    public const string CURRENT_MAP_INDEX = "CURRENT_MAP_INDEX";
    public const string CURRENT_STAGE_INDEX = "CURRENT_STAGE_INDEX";
    public const string CHALLENGEABLE_MAP_INDEX = "CHALLENGEABLE_MAP_INDEX";
    public const string CHALLENGEABLE_STAGE_INDEX = "CHALLENGEABLE_STAGE_INDEX";
    public const string OBTAIN_MASK = "OBTAIN_MASK";
    /// <summary>
    /// The first slot has no number and the next two end in 2 and 3; no key ends in 1. Code that
    /// builds a key from a slot number must leave the suffix off for slot 1. The glove, cape, pet
    /// and USE_SKILL keys follow the same pattern.
    /// </summary>
    public const string OBTAIN_MASK_USE_INDEX = "OBTAIN_MASK_USE_INDEX";
    public const string OBTAIN_MASK_USE_INDEX2 = "OBTAIN_MASK_USE_INDEX2";
    public const string OBTAIN_MASK_USE_INDEX3 = "OBTAIN_MASK_USE_INDEX3";
    public const string OBTAIN_GLOVE = "OBTAIN_GLOVE";
    public const string OBTAIN_GLOVE_USE_INDEX = "OBTAIN_GLOVE_USE_INDEX";
    public const string OBTAIN_GLOVE_USE_INDEX2 = "OBTAIN_GLOVE_USE_INDEX2";
    public const string OBTAIN_GLOVE_USE_INDEX3 = "OBTAIN_GLOVE_USE_INDEX3";
    public const string OBTAIN_CAPE = "OBTAIN_CAPE";
    public const string OBTAIN_CAPE_USE_INDEX = "OBTAIN_CAPE_USE_INDEX";
    public const string OBTAIN_CAPE_USE_INDEX2 = "OBTAIN_CAPE_USE_INDEX2";
    public const string OBTAIN_CAPE_USE_INDEX3 = "OBTAIN_CAPE_USE_INDEX3";
    public const string OBTAIN_BOX = "OBTAIN_BOX";
    public const string DAMAGE_LEVEL = "DAMAGE_LEVEL";
    public const string ATTACK_SPEED_LEVEL = "ATTACK_SPEED_LEVEL";
    public const string CRITICAL_RATE_LEVEL = "CRITICAL_RATE_LEVEL";
    public const string CRITICAL_DAMAGE_LEVEL = "CRITICAL_DAMAGE_LEVEL";
    public const string COIN_PLUS_LEVEL = "COIN_PLUS_LEVEL";
    public const string USE_SKILL = "USE_SKILL";
    public const string USE_SKILL2 = "USE_SKILL2";
    public const string USE_SKILL3 = "USE_SKILL3";
    public const string SKILL_DATA = "SKILL_DATA";
    public const string SKILL_UNLOCK_LEVEL = "SKILL_UNLOCK_LEVEL";
    public const string COUPON = "COUPON";
    public const string STORY_SCORE = "STORY_SCORE";
    public const string PACKAGE_INDEX = "PACKAGE_INDEX";
    public const string PACKAGE_START_AT_INDEX = "PACKAGE_START_AT_INDEX";
    public const string CHALLENGE_BEST_LEVEL = "CHALLENGE_BEST_LEVEL";

    // Form fields and reply keys with other texts.
    public const string CLIENT_VERSION = "clientVersion";
    /// <summary>
    /// This key, ERROR and the four UPDATE_TYPE texts also exist as constants in VersionReply,
    /// which reads its own copies. A change made here alone leaves the version check on the old
    /// text.
    /// </summary>
    public const string RESULT_CODE = "resultCode";
    public const string ERROR = "error";
    public const string UPDATE_TYPE = "updateType";
    public const string UPDATE_TYPE_FORCE = "FORCE_UPDATE";
    public const string UPDATE_TYPE_NEED = "NEED_UPDATE";
    public const string UPDATE_TYPE_NONE = "NONE_UPDATE";
    public const string MB_NO = "mb_no";
    /// <summary>
    /// The text sent is "password", so search for that, not for the constant's name, when matching
    /// a logged form to the code.
    /// </summary>
    public const string MIGRATION_KEY = "password";
    public const string LEVEL = "level";
    public const string NICKNAME = "nickname";
    public const string DECK_INDEX = "deckIndex";
    public const string BOX_INDEX = "boxIndex";
    public const string BOX_NEEDSECOND = "needSecond";
    /// <summary>
    /// The text says MASKTOKEN, whereas REMAIN_COIN and REMAIN_CASH have their own names as text.
    /// Using nameof here would give "REMAIN_TROLLTOKEN", a different key.
    /// </summary>
    public const string REMAIN_TROLLTOKEN = "REMAIN_MASKTOKEN";
    public const string USER_ID = "userId";
    public const string MAIL_ID = "mail_id";
    public const string LIST_COUNT = "listCount";
    public const string PAGE = "page";
    public const string OBTAIN_RUNE = "obtain_rune_data";
    public const string OBTAIN_PET = "PET_DATA";
    /// <summary>
    /// Pet keys drop the OBTAIN_ prefix that masks, gloves and capes keep: "PET_USE_INDEX" beside
    /// "OBTAIN_MASK_USE_INDEX". One rule for building keys does not cover all four.
    /// </summary>
    public const string OBTAIN_PET_USE_INDEX = "PET_USE_INDEX";
    public const string OBTAIN_PET_USE_INDEX2 = "PET_USE_INDEX2";
    public const string OBTAIN_PET_USE_INDEX3 = "PET_USE_INDEX3";
    public const string SKILL_REINFORCE_DATA = "SKILL_RATING_DATA";
    public const string BUY_MONEY = "MONEY";
    public const string CLAN_TO = "to_mb_no";
    /// <summary>
    /// The need and reward keys are in lower camel case, and JSON names are case-sensitive, so
    /// "NEED_CASH" would be another key.
    /// </summary>
    public const string NEED_CASH = "needCash";
    public const string NEED_COIN = "needCoin";
    public const string NEED_TOKEN = "needToken";
    public const string REWARD_CASH = "rewardCash";
    public const string REWARD_COIN = "rewardCoin";
    public const string REWARD_TOKEN = "rewardToken";
    public const string REWARD_EXP = "rewardExp";
    public const string QUEST_LEVEL = "questLevel";
    public const string QUEST_TYPE = "questType";
    public const string SHOWADSCOUNT = "ads_today_show_count";

    // Integer preference keys; the "TUITORIAL" spelling is what stored preferences use.
    public const string SOUND_ON = "SOUND_ON";
    public const string VIBRATE_ON = "VIBRATE_ON";
    public const string TUTORIAL_GET_POINT = "TUTORIAL_GET_POINT";
    public const string TUTORIAL_GET_SKILL = "TUTORIAL_GET_SKILL";
    /// <summary>
    /// The trailing underscore is part of the text: adding 1 gives "TUITORIAL_MAIN_1", a key of its
    /// own. Correcting the spelling would leave values already stored under the old keys unread.
    /// </summary>
    public const string TUTORIAL_MAIN_HELP = "TUITORIAL_MAIN_";
    public const string TUTORIAL_MENU_HELP = "TUITORIAL_MENU_HELP";
    /// <summary>
    /// A preference key, unlike the similar CHALLENGE_BEST_LEVEL above, which belongs to forms and
    /// replies.
    /// </summary>
    public const string CHALLENGE_CURRENT_LEVEL = "CHALLENGE_CURRENT_LEVEL";
    public const string USER_GPGS_LOGIN_AGREE = "GPGS_LOGIN_AGREE";

    /// <summary>Material property of the hit flash.</summary>
    public const string HITEFFECT = "_FlashAmount";

    public const int CHALLENGE_MAX_LEVEL = 300;
    public const int LEVEL_POINT = 4;
    public const int OBTAIN_BOX_MAX = 6;
    public const int USE_SKILL_LENGTH = 5;
    public const int STORY_COUNT = 10;
    /// <summary>
    /// Three times STORY_COUNT, but written as a literal: raising STORY_COUNT to 11 would leave
    /// this at 30 instead of 33, so change both together.
    /// </summary>
    public const int STORY_COUNT_WITH_DIFFICULTY = 30;
    /// <summary>
    /// Ten minutes, 10 × MINUTE.
    /// </summary>
    public const int ADS_BOOST_DURATION_SECONDS = 600;
    /// <summary>
    /// These three are in seconds: 24 × 3600 = 86400. Dividing with remainder splits a duration:
    /// 90061 holds 1 DAY with 3661 left, then 1 HOUR with 61 left, then 1 MINUTE and 1 second.
    /// </summary>
    public const int DAY = 86400;
    public const int HOUR = 3600;
    public const int MINUTE = 60;

    /// <summary>Submit delay in seconds.</summary>
    public const float SUBMIT_DELAY = 0.5f;
}
