using Game.Data;
using Game.Net.Endpoints;
using Game.Net.Pages;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Social;

/// <summary>
/// A signed-in client (member 7) with a clan page, a transfer page, a rune list, a box-opening screen and a purchase
/// registered, and small owned lists and tables loaded, so every social form has the contract's values.
/// </summary>
internal sealed class SocialClient : IDisposable
{
    /// <summary>Row 0 a diamond pack; row 1 a package with box 0 and the coin boost.</summary>
    public const string Packages =
        "0\tDIA\tDiamonds 1200\t-1\t0\t1200\t0\t10\tNONE\t0\t-1\n" +
        "1\tPACKAGE\tStarter Pack\t0\t100000\t300\t50\t5\tCOIN3\t86400\t4\n";

    private static readonly int[] NoDecks = { -1, -1, -1 };

    public SocialClient()
    {
        Client.Player.MemberNo = 7;
        var pages = OpenPages.Of(Client.World);
        pages.ClanPage = ClanPage;
        pages.TransferPage = TransferPage;
        pages.RuneList = Runes;
        pages.BoxOpening = BoxOpening;
        pages.Purchase = Purchase;
        DataChallenge.Load("300\n" + string.Concat(Enumerable.Range(0, 300).Select(i => $"{i}\t100\t0\t10\t15\t6\t0\t0\t0\t0\t0\n")));
        DataMask.Load(OwnedEquipmentTests.Masks);
        DataObtainMask.Load(OwnedEquipmentTests.PlainMask + "\n", NoDecks, new Random(1));
        DataObtainGlove.Load("", NoDecks, new Random(1));
        DataObtainCape.Load("", NoDecks, new Random(1));
        DataPet.Load(OwnedPetAndRuneTests.Pets);
        DataObtainPet.Load("4\t2\n3\t1\n", NoDecks);
        DataBox.Load(BoxAndPackageTests.Boxes);
        DataBox.LoadCoinAndExpArray("2\n10\t100\n20\t200\n");
        DataPackage.Load(Packages);
    }

    public ClientWorld Client { get; } = new();
    public StubClanPage ClanPage { get; } = new();
    public StubTransferPage TransferPage { get; } = new();
    public FakeRuneList Runes { get; } = new();
    public RecordingBoxOpening BoxOpening { get; } = new();
    public RecordingPurchase Purchase { get; } = new();

    /// <summary>Box 0 at challenge level 1: 400 coins, 40 experience, 5 tokens, no diamonds.</summary>
    public static DataObtainBox Box() => DataObtainBox.AddByFree(0, 1);

    public void Dispose()
    {
        Client.Dispose();
    }
}
