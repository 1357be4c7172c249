/*
 * Exercises LocalStore from set-up through purchase to confirmation. InitiatePurchase asks the
 * scripted dialog, and the outcome reaches the recording listener, whose answer decides whether
 * the purchase stays pending. Pending purchases live in an IPendingPurchases, and passing the same
 * one to a second store plays the part of a restart. The base class supplies the temporary
 * directory used by the file test.
 */
using Engine.Platform.Store;
using Engine.Tests.Support;
using Engine.Timing;
using TestSupport;

namespace Engine.Tests.Platform;

public sealed class LocalStoreTests : TemporaryDirectoryTest
{
    private static readonly DateTimeOffset Start = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// "bonus" has no entry, and the NoPrice case depends on that.
    /// </summary>
    private static readonly Dictionary<string, string> Prices = new() { ["gems"] = "$0.99", ["pack"] = "$4.99" };

    private readonly ScriptedPurchaseDialog _dialog = new();
    private readonly RecordingStoreListener _listener = new();

    /// <summary>
    /// Leaves Initialize to the caller, so a test can set a failure first or use another listener.
    /// </summary>
    private LocalStore Open(IPendingPurchases pending) => new(pending, _dialog, "key", new ManualClock(Start), Prices);

    /// <summary>
    /// Without ids it sets up the two priced products.
    /// </summary>
    private LocalStore Ready(IPendingPurchases pending, params string[] ids)
    {
        var store = Open(pending);
        store.Initialize(ids.Length == 0 ? ["gems", "pack"] : ids, _listener);
        return store;
    }

    [Fact]
    public void An_unconfirmed_purchase_is_presented_again_at_the_next_set_up_and_a_confirmed_one_never()
    {
        var saved = new MemoryPendingPurchases();
        var store = Ready(saved);
        store.InitiatePurchase(store.WithId("gems")!);
        store.InitiatePurchase(store.WithId("pack")!);
        // Confirms only "pack"; "gems" was answered with Pending and stays saved.
        store.ConfirmPendingPurchase(_listener.Purchases[1]);
        var kept = _listener.Purchases[0];

        var nextRun = new RecordingStoreListener();
        Open(saved).Initialize(["gems", "pack"], nextRun);

        // The listener hears that the store is ready before old purchases are presented to it.
        Assert.Equal(["ready", "completed gems"], nextRun.Heard);
        Assert.Equal(kept, Assert.Single(nextRun.Purchases));
    }

    [Fact]
    public void Two_pending_purchases_of_one_product_are_confirmed_each_by_its_own_transaction()
    {
        var store = Ready(new MemoryPendingPurchases());
        store.InitiatePurchase(store.WithId("gems")!);
        store.InitiatePurchase(store.WithId("gems")!);
        var (first, second) = (_listener.Purchases[0], _listener.Purchases[1]);

        // Both purchases name the same product, so only the transaction id can tell which one to
        // remove.
        store.ConfirmPendingPurchase(second);

        Assert.NotEqual(first.TransactionId, second.TransactionId);
        Assert.Equal([first], store.Pending);
    }

    [Fact]
    public void A_purchase_the_listener_completes_is_consumed_at_once()
    {
        // With Complete the store drops the purchase itself, and no ConfirmPendingPurchase call is
        // needed.
        _listener.Answer = PurchaseProcessingResult.Complete;
        var store = Ready(new MemoryPendingPurchases());
        store.InitiatePurchase(store.WithId("pack")!);

        Assert.Single(_listener.Purchases);
        Assert.Empty(store.Pending);
    }

    /// <summary>
    /// Names the obstacle each run puts in the way: the dialog's answer, a forced store failure, a
    /// product without a price, or a failed set-up.
    /// </summary>
    public enum Case
    {
        Declined,
        StoreFails,
        NoPrice,
        NotSetUp,
    }

    [Theory]
    [InlineData(Case.Declined, "failed gems UserCancelled")]
    [InlineData(Case.StoreFails, "failed gems PaymentDeclined")]
    [InlineData(Case.NoPrice, "failed bonus ProductUnavailable")]
    [InlineData(Case.NotSetUp, "failed gems PurchasingUnavailable")]
    public void A_purchase_that_does_not_complete_leaves_nothing_pending(Case what, string heard)
    {
        var saved = new MemoryPendingPurchases();
        var store = Open(saved);
        // Has to be set before Initialize, which is where it takes effect.
        if (what == Case.NotSetUp) store.InitializeFailure = "no account";
        store.Initialize(["gems", "bonus"], _listener);
        if (what == Case.Declined) _dialog.Script(false);
        if (what == Case.StoreFails) store.NextFailure = PurchaseFailureReason.PaymentDeclined;

        // The product is built by hand so that the NotSetUp case does not depend on a lookup in a
        // store that failed to set up.
        store.InitiatePurchase(what == Case.NoPrice ? store.WithId("bonus")! : new StoreProduct("gems", true, "$0.99"));

        // Only the last entry counts, because the result of the set-up is heard before it.
        Assert.Equal(heard, _listener.Heard[^1]);
        Assert.Empty(_listener.Purchases);
        Assert.Empty(store.Pending);
        // The saved list is checked as well as the store's own, since a leftover there would come
        // back at the next set-up.
        Assert.Empty(saved.Load());
        Assert.Equal(what != Case.NotSetUp, store.IsReady);
    }

    [Fact]
    public void A_second_purchase_while_the_dialog_asks_is_refused_and_only_the_first_answer_counts()
    {
        // Keeps the dialog open without an answer, so the second purchase arrives while the first
        // is undecided.
        _dialog.Hold = true;
        var store = Ready(new MemoryPendingPurchases());
        store.InitiatePurchase(store.WithId("gems")!);
        var asking = _dialog.Waiting!;
        store.InitiatePurchase(store.WithId("pack")!);

        asking.Approve();
        // Comes after Approve and must be ignored, otherwise "failed gems" would be heard too.
        asking.Decline();

        Assert.Equal(["ready", "failed pack ExistingPurchasePending", "completed gems"], _listener.Heard);
        Assert.Equal("$4.99", store.WithId("pack")!.LocalizedPriceString);
        Assert.Null(store.WithId("other"));
    }

    [Fact]
    public void Pending_purchases_survive_in_their_file_and_an_unreadable_file_is_moved_aside_not_overwritten()
    {
        var path = Files.File(FilePendingPurchases.DefaultFileName);
        var store = Ready(new FilePendingPurchases(path));
        store.InitiatePurchase(store.WithId("pack")!);

        // A new instance on the same path has to read from disk, so equality shows that the
        // purchase was written.
        Assert.Equal(store.Pending, new FilePendingPurchases(path).Load());

        File.WriteAllText(path, "{ not json");
        ErrorLines.Expect("could not be read");
        Assert.Empty(new FilePendingPurchases(path).Load());
        // The broken text is kept under the suffix, and the original path is left free.
        Assert.Equal("{ not json", File.ReadAllText(path + FilePendingPurchases.UnreadableSuffix));
        Assert.False(File.Exists(path));
    }
}
