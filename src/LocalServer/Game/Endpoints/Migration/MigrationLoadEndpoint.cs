using System.Globalization;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Migration;

namespace LocalServer.Game.Endpoints.Migration;

/// <summary>
/// "migration/load.php": moves the account named by its member number to the calling device when the transfer
/// password matches. The transfer is used up; a number takes a few wrong passwords and then refuses every try until
/// its owner opens a new transfer.
/// </summary>
public sealed class MigrationLoadEndpoint : IOwnFieldsEndpoint
{
    public const int MaxFailedAttempts = 5;

    public string Path => "migration/load.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Text("mb_no"), OwnField.Text("password"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var transfers = new TransferStore(request.Members.Transaction);
        var ticket = long.TryParse(values.Text("mb_no"), NumberStyles.None, CultureInfo.InvariantCulture, out var memberNo)
            ? transfers.Find(memberNo)
            : null;
        if (ticket is null || request.Members.FindByNumber(ticket.MemberNo)?.ServerId != request.ServerId)
        {
            return GameReply.WithCode(ResultCodes.TransferUnknown);
        }
        if (ticket.FailedAttempts >= MaxFailedAttempts)
        {
            return GameReply.WithCode(ResultCodes.TransferPassword);
        }
        if (!PasswordHash.Matches(values.Text("password"), ticket.PasswordHash, ticket.Salt))
        {
            transfers.CountFailure(ticket.MemberNo);
            // A refusal is otherwise rolled back; the wrong try must count.
            request.Members.Transaction.Commit();
            return GameReply.WithCode(ResultCodes.TransferPassword);
        }
        transfers.MoveToDevice(ticket.MemberNo, request.ServerId, request.DeviceId);
        transfers.Close(ticket.MemberNo);
        return GameReply.WithCode(ResultCodes.Success);
    }
}
