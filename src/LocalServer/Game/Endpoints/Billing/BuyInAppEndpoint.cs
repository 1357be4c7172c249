using System.Globalization;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.Storage.Billing;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Billing;

/// <summary>
/// "billing/buy.inapp.php": accepts a store purchase with a verified receipt, once per transaction, priced from the
/// server's own table, and delivers the product as a package mail. A repeat of an accepted transaction answers 201 and
/// delivers nothing, so the client still confirms it with the store. A save without a receipt is refused: goods
/// arrive only as mail.
/// </summary>
public sealed class BuyInAppEndpoint(LocalServerOptions options) : IOwnFieldsEndpoint
{
    public const string Sender = "Shop";

    private readonly ReceiptVerifier _verifier = new(options.ReceiptKey);

    public string Path => "billing/buy.inapp.php";

    public EndpointAccess Access => EndpointAccess.Member;

    /// <summary>The receipt check of a store purchase.</summary>
    public OwnFieldList Fields { get; } = new(
        OwnField.Text("userId"), OwnField.Text("product_id"), OwnField.Text("os"), OwnField.Text("price"), OwnField.Text("receipt"));

    /// <summary>The package save with every owned list, which the client can still send; it is refused, not malformed.</summary>
    public OwnFieldList SaveFields { get; } = new(
        OwnField.Long("rewardCoin"), OwnField.Int("rewardToken"), OwnField.Int("rewardCash"), OwnField.BigNumber("rewardExp"),
        OwnField.Int("PACKAGE_INDEX"), OwnField.Int("PACKAGE_START_AT_INDEX"), OwnField.Int("MONEY"),
        OwnField.Text("obtain_rune_data"), OwnField.Text("PET_DATA"), OwnField.Text("OBTAIN_MASK"), OwnField.Text("OBTAIN_GLOVE"),
        OwnField.Text("OBTAIN_CAPE"));

    public GameReply Handle(GameRequest request)
    {
        if (SaveFields.Admits(request.Form))
        {
            SaveFields.Read(request.Form);
            return GameReply.Refused("Purchases are delivered by mail.");
        }
        var values = Fields.Read(request.Form);
        var productId = values.Text("product_id");
        if (PackageTable.ByProductId(productId) is not { } product)
        {
            return GameReply.Refused("Unknown product.");
        }
        if (_verifier.Verify(values.Text("receipt")) is not { } receipt || receipt.ProductId != productId)
        {
            return GameReply.Refused("The receipt is not valid.");
        }
        if (values.Text("price") != product.Price.ToString(CultureInfo.InvariantCulture))
        {
            return GameReply.Refused("The price does not match the product.");
        }
        var member = request.Member;
        var ledger = new PurchaseLedger(request.Members.Transaction);
        if (ledger.OwnerOf(receipt.TransactionId) is { } owner)
        {
            return owner == member.MemberNo
                ? MemberBalances.Reply(request, ResultCodes.SuccessToo)
                : GameReply.Refused("The receipt is not valid.");
        }
        ledger.Record(receipt.TransactionId, member.MemberNo, productId, product.Price,
            request.Clock.GetUtcNow().ToString(MemberStore.PlayTimeFormat, CultureInfo.InvariantCulture));
        request.Members.Update(member.MemberNo, new Dictionary<string, object>
        {
            ["buy_money"] = checked(member.GetInt("buy_money") + product.Price),
            ["buy_cash"] = checked(member.GetInt("buy_cash") + product.Cash),
        });
        new MailStore(request.Members.Transaction).Send(member.MemberNo, MailContent.Package(Sender, product.Index));
        return MemberBalances.Reply(request);
    }
}
