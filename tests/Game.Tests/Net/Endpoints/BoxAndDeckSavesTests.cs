/*
 * Checks the requests that open boxes, start their timers, and buy and save decks, from the form
 * they post to what a reply changes. A test fills the static tables and the player's balances,
 * calls the network, steps to the request's turn with SentBody and answers it with Reply. Since
 * the box, deck and level data are static, the class joins a test collection, whose members do not
 * run in parallel, and disposal resets the run's state.
 */
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Endpoints;

[Collection(StaticTablesCollection.Name)]
public sealed class BoxAndDeckSavesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the map and box tables are loaded before the client
    /// world is made. xUnit builds a new instance for each test case, so both counters start at 0.
    /// </summary>
    private readonly ProgressTables _tables = new();
    private readonly ClientWorld _client = new();
    private int _counted;
    private int _opened;

    /// <summary>
    /// Counts the notice raised for an opening, separately from the callback counted in _opened,
    /// because the two can differ: a refused opening is counted but its callback does not run.
    /// </summary>
    public BoxAndDeckSavesTests() => Notices.Of(_client.World).Add<BoxOpenCounted>(_ => _counted++);

    public void Dispose()
    {
        _client.Dispose();
        _tables.Dispose();
    }


    private void Open(DataObtainBox box) => _client.Network.BoxOpen(_client.Player, box, () => _opened++);

    public static TheoryData<string> Paths => new() { "box/open.php", "box/start.php", "deck/buy.php", "deck/save.php" };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_form_carries_the_contracts_fields_in_order(string path)
    {
        DataObtainBox.LoadMember("1,1\n");
        // The last arm stands for deck/save.php. A path added to the list without an arm would
        // also run DeckSave, and SentBody(path) would then fail on the url.
        _ = path switch
        {
            "box/open.php" => _client.Network.BoxOpen(_client.Player, DataObtainBox.GetAt(0)!, () => { }),
            "box/start.php" => _client.Network.BoxStart(_client.Player, 0),
            "deck/buy.php" => _client.Network.DeckBuy(_client.Player, 10, 100),
            _ => _client.Network.DeckSave(_client.Player),
        };

        // Compares whole ordered lists with the first golden body of the path, so a missing, extra
        // or swapped field fails.
        Assert.Equal(ContractBodies.NamesFor("progress-endpoints.tsv", path)[0], ContractBodies.OwnNames(_client.SentBody(path)));
    }

    public static TheoryData<string, int> BoxPrices => new()
    {
        // which box, diamonds it costs to open now
        { "slot box with 601 seconds left", 2 },
        { "slot box already open", 0 },
        { "shop box at best level 1", 102 },
        { "free reward box", 0 },
    };

    /// <summary>
    /// Prepares the box a case names, with a kind 1 box in slot 0 and the best level at 1. The
    /// remaining seconds are set before the slot is read. An unknown name falls through to the free
    /// box.
    /// </summary>
    private static DataObtainBox BoxFor(string which)
    {
        DataObtainBox.LoadMember("1,1\n");
        DataChallenge.BestLevel = 1;
        switch (which)
        {
            case "slot box with 601 seconds left":
                DataObtainBox.SetBoxRemainSecond(0, 601);
                return DataObtainBox.GetAt(0)!;
            case "slot box already open":
                DataObtainBox.SetBoxRemainSecond(0, 0);
                return DataObtainBox.GetAt(0)!;
            case "shop box at best level 1":
                return DataObtainBox.AddByCash(1);
            default:
                return DataObtainBox.AddByFree(1, -1);
        }
    }

    /// <summary>
    /// The price must appear in the form and leave the balance by the time the request is posted,
    /// with no reply given. For 601 seconds left that is needCash 2 and 500 - 2 = 498; for the shop
    /// box it is 102 and 398.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoxPrices))]
    public void An_opening_takes_and_sends_both_prices_together(string which, int needCash)
    {
        _client.Player.Cash = 500;
        Open(BoxFor(which));

        var body = _client.SentBody();

        Assert.Equal(needCash.ToString(), ContractBodies.Value(body, "needCash"));
        Assert.Equal(500 - needCash, _client.Player.Cash);
        Assert.Equal(1, _counted);
    }

    [Fact]
    public void The_rewards_are_those_of_the_box_and_the_lists_go_out_without_it()
    {
        // Slot 0 is empty and the kind 0 box lies in slot 1, so a boxIndex of 1 proves that the
        // slot is sent and not the kind.
        DataObtainBox.LoadMember("-1,-1\n0,1\n");
        var box = DataObtainBox.GetAt(1)!;
        _client.Player.Coin = 1000;
        Open(box);

        var fields = ContractBodies.OwnFields(_client.SentBody()).ToDictionary(field => field.Key, field => field.Value);

        Assert.Equal(("1", "2", "400", "40", "1"),
            (fields["boxIndex"], fields["rewardCash"], fields["rewardCoin"], fields["rewardExp"], fields["rewardToken"]));
        // Five empty rows: the opened box has already left its slot when the form is built.
        Assert.Equal("-1,-1\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n", fields["OBTAIN_BOX"]);
        Assert.Equal(ProgressTables.OwnedRunes, fields["obtain_rune_data"]);
        _client.Reply(QueueSteps.Ok);
        // The 400 coins named in the form are not added by the request itself, even after a
        // success.
        Assert.Equal(1000, _client.Player.Coin);
    }

    [Theory]
    [InlineData(QueueSteps.Ok, 1, 498, true)]
    // Refused: nothing was opened or paid on the server, so the box and its price come back.
    [InlineData("""{"resultCode":18101101,"error":"no"}""", 0, 500, false)]
    // Any other answer ends the run in the error scene; the next start reads the server's record.
    [InlineData("""{"resultCode":501}""", 0, 498, true)]
    public void An_opening_s_answer_decides_whether_the_box_and_its_price_come_back(string reply, int opened, int cash, bool emptied)
    {
        _client.Player.Cash = 500;
        Open(BoxFor("slot box with 601 seconds left"));
        // Called only to run the request to its turn, since Reply needs a pending request to
        // answer.
        _client.SentBody();
        _client.Reply(reply);

        Assert.Equal(opened, _opened);
        Assert.Equal((cash, 1, emptied), (_client.Player.Cash, _counted, DataObtainBox.GetAt(0)!.isEmpty));
    }

    [Fact]
    public void A_deck_purchase_takes_its_costs_at_the_turn_and_opens_the_deck_before_the_next_turn()
    {
        _client.Player.Cash = 150;
        _client.Player.TrollToken = 12;
        // Starts at a value no deck index takes here, so the final check also proves that the
        // second request had its turn.
        var seenAtNextTurn = -1;
        _client.Network.DeckBuy(_client.Player, 10, 100);
        // Queued behind the purchase, its AtTurn records the deck limit at the moment its own turn
        // comes. It must read 1, so the purchase's reply has to be handled before the queue moves
        // on.
        _client.Network.Send(new QueuedRequest(_client.Player, "next.php", _ => { }) { AtTurn = () => seenAtNextTurn = DeckManager.maxDeckIndex });
        Assert.Equal((150, 12), (_client.Player.Cash, _client.Player.TrollToken));

        _client.SentBody();
        Assert.Equal((50, 2), (_client.Player.Cash, _client.Player.TrollToken));
        _client.Reply("""{"resultCode":200,"max_deck_index":1}""");

        Assert.Equal(1, seenAtNextTurn);
    }

    /// <summary>
    /// The deck index is read at the turn and not at the call. Both saves are queued before a frame
    /// runs, so the first one, called while the index was 1, also sends 2.
    /// </summary>
    [Fact]
    public void Quick_deck_selections_all_send_the_last_one()
    {
        DeckManager.deckIndex = 1;
        _client.Network.DeckSave(_client.Player);
        DeckManager.deckIndex = 2;
        _client.Network.DeckSave(_client.Player);

        Assert.Equal("2", ContractBodies.Value(_client.SentBody(), "deckIndex"));
        _client.Reply(QueueSteps.Ok);
        Assert.Equal("2", ContractBodies.Value(_client.SentBody(), "deckIndex"));
    }
}
