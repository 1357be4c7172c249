using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Migration;

namespace LocalServer.Game.Endpoints.Migration;

/// <summary>"migration/save.php": opens a transfer of the caller's account with a new one-time password, shown once and stored hashed.</summary>
public sealed class MigrationSaveEndpoint : IOwnFieldsEndpoint
{
    public string Path => "migration/save.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new();

    public GameReply Handle(GameRequest request)
    {
        Fields.Read(request.Form);
        var password = OneTimePassword.Create();
        var (hash, salt) = PasswordHash.Create(password);
        new TransferStore(request.Members.Transaction).Open(request.Member.MemberNo, hash, salt);
        return GameReply.WithCode(ResultCodes.Success).Add("password", password);
    }
}
