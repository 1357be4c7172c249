using Game.Core;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>A member the local server knows: made by a first start to the lobby, then given the stored fields.</summary>
internal static class StoredMember
{
    public static async Task<long> JoinAsync(LocalServerFixture server, Dictionary<string, object> fields)
    {
        long memberNo;
        using (var joining = await BootedClient.InLobbyAsync(server)) memberNo = GameManager.Instance!.MemberNo;
        await server.InStoreAsync(transaction =>
        {
            new MemberStore(transaction, server.Clock).Update(memberNo, fields);
            transaction.Commit();
            return 0;
        });
        return memberNo;
    }
}
