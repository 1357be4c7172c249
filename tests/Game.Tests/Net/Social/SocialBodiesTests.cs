/*
 * Compares the forms of the clan, mail, billing and migration requests with the golden bodies kept
 * by SocialContract. Operations() ties a path and a body index to an operation name, Start turns
 * the name into a call on the network manager, and the theory checks the one transfer that
 * results. The last test works the other way round and requires a row for each golden body. A new
 * body therefore needs both a row in Operations() and an arm in Start.
 */
using System.Numerics;
using Game.Net;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Social;

[Collection(StaticTablesCollection.Name)]
public sealed class SocialBodiesTests : IDisposable
{
    /// <summary>
    /// Passed to ReceiptValidCheck as one string, so the JSON travels as the value of a field; its
    /// text has to stay in step with the golden body.
    /// </summary>
    private const string Receipt = """{"productId":"diamond_3","transactionId":"tx-1"}""";
    private readonly SocialClient _social = new();

    public void Dispose() => _social.Dispose();

    /// <summary>Each client operation with the path and the golden body (its position among the path's bodies) it must send.</summary>
    public static TheoryData<string, int, string> Operations() => new()
    {
        { "clan/join.list.php", 0, nameof(ClanSaves.FindClan) },
        { "clan/get.php", 0, nameof(ClanSaves.LoadClan) },
        { "clan/master.migration.php", 0, nameof(ClanSaves.ClanChangeOwner) },
        { "clan/donate.php", 0, nameof(ClanSaves.ClanDonate) },
        { "clan/mark.change.php", 0, nameof(ClanSaves.ClanMarkChange) },
        { "clan/buy.rune.php", 0, nameof(ClanSaves.ClanBuyRune) },
        { "clan/expand.php", 0, nameof(ClanSaves.ClanExpand) },
        { "clan/fire.php", 0, nameof(ClanSaves.ClanFire) },
        { "clan/raid.start.php", 0, nameof(ClanSaves.ClanRaidStart) },
        { "clan/raid.end.php", 0, nameof(ClanSaves.ClanRaidEnd) },
        { "clan/chat.submit.php", 0, nameof(ClanSaves.ClanChatSubmit) },
        { "clan/join.php", 0, nameof(ClanSaves.ClanJoin) },
        { "clan/exit.php", 0, nameof(ClanSaves.ClanExit) },
        { "clan/invite.php", 0, nameof(ClanSaves.CheckInvite) },
        { "clan/found.php", 0, nameof(ClanSaves.ClanFound) },
        { "clan/setting.php", 0, nameof(ClanSaves.ClanSetting) },
        { "mail/check.php", 0, nameof(MailSaves.MailCheck) },
        { "mail/receive.php", 0, nameof(MailSaves.MailReceive) },
        { "mail/reward.php", 0, "BoxMailReward" },
        { "mail/reward.php", 1, "PackageMailReward" },
        { "billing/buy.inapp.php", 0, nameof(MailSaves.ReceiptValidCheck) },
        { "billing/buy.inapp.php", 1, nameof(GoodsSaves.StartSaveBuyInApp) },
        { "migration/save.php", 0, nameof(TransferSaves.MigrationSave) },
        { "migration/load.php", 0, nameof(TransferSaves.MigrationLoad) },
    };

    /// <summary>
    /// Makes the call behind an operation name. The arguments end up in the form, so changing one,
    /// such as the donation of 200, breaks the match with its golden body.
    /// </summary>
    private void Start(string operation)
    {
        var network = _social.Client.Network;
        // The discard is there because a switch expression must yield a value. The last arm
        // catches every name without its own, not just MigrationLoad, so a row whose arm was
        // forgotten posts to the migration path and fails on the URL. The two mail rewards use
        // plain strings because both call StartSaveMailReward, once with package -1 and once with
        // package 1.
        _ = operation switch
        {
            nameof(ClanSaves.FindClan) => network.FindClan(_social.Client.Player),
            nameof(ClanSaves.LoadClan) => network.LoadClan(_social.Client.Player),
            nameof(ClanSaves.ClanChangeOwner) => network.ClanChangeOwner(_social.Client.Player, 12),
            nameof(ClanSaves.ClanDonate) => network.ClanDonate(_social.Client.Player, 200),
            nameof(ClanSaves.ClanMarkChange) => network.ClanMarkChange(_social.Client.Player, 300),
            nameof(ClanSaves.ClanBuyRune) => network.ClanBuyRune(_social.Client.Player, 150),
            nameof(ClanSaves.ClanExpand) => network.ClanExpand(_social.Client.Player),
            nameof(ClanSaves.ClanFire) => network.ClanFire(_social.Client.Player, 12),
            nameof(ClanSaves.ClanRaidStart) => network.ClanRaidStart(_social.Client.Player),
            nameof(ClanSaves.ClanRaidEnd) => network.ClanRaidEnd(_social.Client.Player, BigInteger.Parse("123456789012345678901234567890")),
            nameof(ClanSaves.ClanChatSubmit) => network.ClanChatSubmit(_social.Client.Player, "Hello, fists & friends!", BigInteger.MinusOne),
            nameof(ClanSaves.ClanJoin) => network.ClanJoin(_social.Client.Player, 3, true),
            nameof(ClanSaves.ClanExit) => network.ClanExit(_social.Client.Player),
            nameof(ClanSaves.CheckInvite) => network.CheckInvite(_social.Client.Player, 12),
            nameof(ClanSaves.ClanFound) => network.ClanFound(_social.Client.Player, "Iron Fists", "Break every box", 10, 0, 800),
            nameof(ClanSaves.ClanSetting) => network.ClanSetting(_social.Client.Player, "Hello", 20, true),
            nameof(MailSaves.MailCheck) => network.MailCheck(_social.Client.Player, null),
            nameof(MailSaves.MailReceive) => network.MailReceive(_social.Client.Player, new JsonMailResult { mailId = "15" }, null),
            "BoxMailReward" => network.StartSaveMailReward(_social.Client.Player, -1, SocialClient.Box()),
            "PackageMailReward" => network.StartSaveMailReward(_social.Client.Player, 1, SocialClient.Box()),
            nameof(MailSaves.ReceiptValidCheck) => network.ReceiptValidCheck(_social.Client.Player, "AOS", "7", "diamond_3", "10", Receipt, null),
            nameof(GoodsSaves.StartSaveBuyInApp) => network.StartSaveBuyInApp(_social.Client.Player, 1, SocialClient.Box()),
            nameof(TransferSaves.MigrationSave) => network.MigrationSave(_social.Client.Player),
            _ => network.MigrationLoad(_social.Client.Player),
        };
    }

    /// <summary>
    /// The index matters where one path has several bodies: mail/reward.php has body 0 for a box
    /// mail and body 1 for a package mail, and each must match its own and not merely one of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void The_form_carries_the_golden_bodys_fields_and_values_in_order(string path, int body, string operation)
    {
        Start(operation);
        // The calls only queue the request; these frames give it its turn and post it.
        _social.Client.Host.RunFrames(2);

        var sent = Assert.Single(_social.Client.Http.Pending);
        Assert.Equal(ClientWorld.BaseUrl + path, sent.Url);
        // The cells are compared as a sequence, so a changed value, a missing field and a
        // different order each fail.
        Assert.Equal(SocialContract.CellsFor(path)[body], SocialContract.OwnCells(sent.Body!));
    }

    /// <summary>
    /// Guards the table itself: without it, a golden body that no row mentions would go untested
    /// and nothing would fail.
    /// </summary>
    [Fact]
    public void Every_golden_body_of_the_table_is_sent_by_an_operation()
    {
        // Leaves out the operation name and keeps pairs such as ("mail/reward.php", 1), the form
        // in which the contract is looked up below.
        var covered = Operations().Select(row => ((string)row[0], (int)row[1])).ToHashSet();
        foreach (var path in SocialContract.Paths())
        {
            // The upper limit comes from the contract and not from the rows, so a path that gains
            // a third body demands index 2 here until a row supplies it.
            for (var body = 0; body < SocialContract.CellsFor(path).Count; body++) Assert.Contains((path, body), covered);
        }
    }
}
