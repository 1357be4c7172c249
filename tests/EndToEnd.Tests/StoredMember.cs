using Game.Core;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>A member's record in the server's store, made, changed and read beside the running server.</summary>
internal static class StoredMember
{
    /// <summary>A new member: made by a first start to the lobby, then given the stored fields.</summary>
    public static async Task<int> JoinAsync(LocalServerFixture server, Dictionary<string, object> fields)
    {
        int memberNo;
        using (var joining = await BootedClient.InLobbyAsync(server)) memberNo = GameManager.Instance!.MemberNo;
        await UpdateAsync(server, memberNo, fields);
        return memberNo;
    }

    public static Task UpdateAsync(LocalServerFixture server, long memberNo, Dictionary<string, object> fields) =>
        server.InStoreAsync(transaction =>
        {
            new MemberStore(transaction, server.Clock).Update(memberNo, fields);
            transaction.Commit();
            return 0;
        });

    public static Task<MemberRecord> ReadAsync(LocalServerFixture server, long memberNo) =>
        server.InStoreAsync(transaction => new MemberStore(transaction, server.Clock).FindByNumber(memberNo)!);
}
