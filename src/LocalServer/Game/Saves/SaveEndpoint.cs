using LocalServer.Protocol;

namespace LocalServer.Game.Saves;

/// <summary>
/// A member endpoint described as data: its path, its own fields and what it does with them. The reply always carries
/// the balances after the request; the effect adds whatever else the client reads.
/// </summary>
public sealed class SaveEndpoint(string path, OwnFieldList fields, Action<MemberSave, GameReply> effect) : IOwnFieldsEndpoint
{
    public string Path { get; } = path;

    public OwnFieldList Fields { get; } = fields;

    public EndpointAccess Access => EndpointAccess.Member;

    public bool OpenToBanned { get; init; }

    public GameReply Handle(GameRequest request)
    {
        var save = new MemberSave(request, Fields.Read(request.Form));
        var reply = GameReply.WithCode(ResultCodes.Success);
        try
        {
            save.StoreSentFields(Fields);
            effect(save, reply);
        }
        catch (SaveRefusedException refusal)
        {
            return GameReply.Refused(refusal.Message);
        }
        save.Commit();
        return save.Wallet.WriteTo(reply);
    }
}
