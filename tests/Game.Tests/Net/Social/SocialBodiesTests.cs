using System.Numerics;
using Game.Net;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Social;

[Collection(StaticTablesCollection.Name)]
public sealed class SocialBodiesTests : IDisposable
{
    private const string Receipt = """{"productId":"diamond_3","transactionId":"tx-1"}""";
    private readonly SocialClient _social = new();

    public void Dispose() => _social.Dispose();

    /// <summary>Each client operation with the path and the golden body (its position among the path's bodies) it must send.</summary>
    public static TheoryData<string, int, string> Operations() => new()
    {
        { "clan/join.list.php", 0, nameof(NetworkingManager.FindClan) },
        { "clan/get.php", 0, nameof(NetworkingManager.LoadClan) },
        { "clan/master.migration.php", 0, nameof(NetworkingManager.ClanChangeOwner) },
        { "clan/donate.php", 0, nameof(NetworkingManager.ClanDonate) },
        { "clan/mark.change.php", 0, nameof(NetworkingManager.ClanMarkChange) },
        { "clan/buy.rune.php", 0, nameof(NetworkingManager.ClanBuyRune) },
        { "clan/expand.php", 0, nameof(NetworkingManager.ClanExpand) },
        { "clan/fire.php", 0, nameof(NetworkingManager.ClanFire) },
        { "clan/raid.start.php", 0, nameof(NetworkingManager.ClanRaidStart) },
        { "clan/raid.end.php", 0, nameof(NetworkingManager.ClanRaidEnd) },
        { "clan/chat.submit.php", 0, nameof(NetworkingManager.ClanChatSubmit) },
        { "clan/join.php", 0, nameof(NetworkingManager.ClanJoin) },
        { "clan/exit.php", 0, nameof(NetworkingManager.ClanExit) },
        { "clan/invite.php", 0, nameof(NetworkingManager.CheckInvite) },
        { "clan/found.php", 0, nameof(NetworkingManager.ClanFound) },
        { "clan/setting.php", 0, nameof(NetworkingManager.ClanSetting) },
        { "mail/check.php", 0, nameof(NetworkingManager.MailCheck) },
        { "mail/receive.php", 0, nameof(NetworkingManager.MailReceive) },
        { "mail/reward.php", 0, "BoxMailReward" },
        { "mail/reward.php", 1, "PackageMailReward" },
        { "billing/buy.inapp.php", 0, nameof(NetworkingManager.ReceiptValidCheck) },
        { "billing/buy.inapp.php", 1, nameof(NetworkingManager.StartSaveBuyInApp) },
        { "migration/save.php", 0, nameof(NetworkingManager.MigrationSave) },
        { "migration/load.php", 0, nameof(NetworkingManager.MigrationLoad) },
    };

    private void Start(string operation)
    {
        var network = _social.Client.Network;
        _ = operation switch
        {
            nameof(NetworkingManager.FindClan) => network.FindClan(),
            nameof(NetworkingManager.LoadClan) => network.LoadClan(),
            nameof(NetworkingManager.ClanChangeOwner) => network.ClanChangeOwner(12),
            nameof(NetworkingManager.ClanDonate) => network.ClanDonate(200),
            nameof(NetworkingManager.ClanMarkChange) => network.ClanMarkChange(300),
            nameof(NetworkingManager.ClanBuyRune) => network.ClanBuyRune(150),
            nameof(NetworkingManager.ClanExpand) => network.ClanExpand(),
            nameof(NetworkingManager.ClanFire) => network.ClanFire(12),
            nameof(NetworkingManager.ClanRaidStart) => network.ClanRaidStart(),
            nameof(NetworkingManager.ClanRaidEnd) => network.ClanRaidEnd(BigInteger.Parse("123456789012345678901234567890")),
            nameof(NetworkingManager.ClanChatSubmit) => network.ClanChatSubmit("Hello, fists & friends!", BigInteger.MinusOne),
            nameof(NetworkingManager.ClanJoin) => network.ClanJoin(3, true),
            nameof(NetworkingManager.ClanExit) => network.ClanExit(),
            nameof(NetworkingManager.CheckInvite) => network.CheckInvite(12),
            nameof(NetworkingManager.ClanFound) => network.ClanFound("Iron Fists", "Break every box", 10, 0, 800),
            nameof(NetworkingManager.ClanSetting) => network.ClanSetting("Hello", 20, true),
            nameof(NetworkingManager.MailCheck) => network.MailCheck(null),
            nameof(NetworkingManager.MailReceive) => network.MailReceive(new JsonMailResult { mailId = "15" }, null),
            "BoxMailReward" => network.StartSaveMailReward(-1, SocialClient.Box()),
            "PackageMailReward" => network.StartSaveMailReward(1, SocialClient.Box()),
            nameof(NetworkingManager.ReceiptValidCheck) => network.ReceiptValidCheck("AOS", "7", "diamond_3", "10", Receipt, null),
            nameof(NetworkingManager.StartSaveBuyInApp) => network.StartSaveBuyInApp(1, SocialClient.Box()),
            nameof(NetworkingManager.MigrationSave) => network.MigrationSave(),
            _ => network.MigrationLoad(),
        };
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void The_form_carries_the_golden_bodys_fields_and_values_in_order(string path, int body, string operation)
    {
        Start(operation);
        _social.Client.Host.RunFrames(2);

        var sent = Assert.Single(_social.Client.Http.Pending);
        Assert.Equal(ClientWorld.BaseUrl + path, sent.Url);
        Assert.Equal(SocialContract.CellsFor(path)[body], SocialContract.OwnCells(sent.Body!));
    }

    [Fact]
    public void Every_golden_body_of_the_table_is_sent_by_an_operation()
    {
        var covered = Operations().Select(row => ((string)row[0], (int)row[1])).ToHashSet();
        foreach (var path in SocialContract.Paths())
        {
            for (var body = 0; body < SocialContract.CellsFor(path).Count; body++) Assert.Contains((path, body), covered);
        }
    }
}
