/*
 * Moves an account between devices: MigrationSaveEndpoint hands the old device a password, and
 * MigrationLoadEndpoint takes that password with the member number on the new one.
 * OpenTransferAsync sets both devices up to the point where just the load is left. The nickname
 * Ari marks the account, so finding it under a device shows who holds the account now.
 */
using LocalServer.Game.Endpoints.Migration;
using LocalServer.Protocol;
using LocalServer.Tests.Support;

namespace LocalServer.Tests.Game.Social;

public sealed class AccountTransferTests : IDisposable
{
    private readonly PipelineFixture _server = new();

    public void Dispose() => _server.Dispose();

    private async Task<(PlayerSession Old, PlayerSession New, string MemberNo, string Password)> OpenTransferAsync()
    {
        var old = await PlayerSession.StartAsync(_server, "old-phone");
        await _server.WriteAsync("old-phone", new Dictionary<string, object> { ["nickname"] = "Ari" });
        var password = (await old.PostAsync(new MigrationSaveEndpoint())).GetProperty("password").GetString()!;
        // The new phone signs in and so has a member of its own, with an empty nickname, before
        // the transfer replaces it.
        return (old, await PlayerSession.StartAsync(_server, "new-phone"), (await old.MemberNoAsync()).ToString(), password);
    }

    private static Task<System.Text.Json.JsonElement> LoadAsync(PlayerSession device, string memberNo, string password) =>
        device.PostAsync(new MigrationLoadEndpoint(), ("mb_no", memberNo), ("password", password));

    [Fact]
    public async Task The_right_password_moves_the_account_once_and_signs_the_old_device_out()
    {
        var (old, fresh, memberNo, password) = await OpenTransferAsync();

        Assert.Equal(ResultCodes.Success, PlayerSession.Code(await LoadAsync(fresh, memberNo, password)));

        Assert.Equal("Ari", (await _server.FindAsync("new-phone"))!.GetText("nickname"));
        Assert.Null(await _server.FindAsync("old-phone"));
        Assert.Equal(ResultCodes.UnknownToken, PlayerSession.Code(await old.PostAsync(new MigrationSaveEndpoint())));
        // A third device tries the same number and password; TransferUnknown rather than
        // TransferPassword shows that the transfer itself is gone.
        var again = await PlayerSession.StartAsync(_server, "third-phone");
        Assert.Equal(ResultCodes.TransferUnknown, PlayerSession.Code(await LoadAsync(again, memberNo, password)));
    }

    [Fact]
    public async Task Wrong_passwords_are_refused_and_lock_the_number_after_a_few()
    {
        var (_, fresh, memberNo, password) = await OpenTransferAsync();

        // A number with no transfer and a text that is no number get the same code, even with a
        // valid password.
        Assert.Equal(ResultCodes.TransferUnknown, PlayerSession.Code(await LoadAsync(fresh, "999", password)));
        Assert.Equal(ResultCodes.TransferUnknown, PlayerSession.Code(await LoadAsync(fresh, "abc", password)));
        for (var attempt = 0; attempt < MigrationLoadEndpoint.MaxFailedAttempts; attempt++)
        {
            // A wrong password and a locked number share one code, so the lock shows only when the
            // right password fails too.
            Assert.Equal(ResultCodes.TransferPassword, PlayerSession.Code(await LoadAsync(fresh, memberNo, "WRONG" + attempt)));
        }

        // Locked: even the right password is refused now, and nothing moved.
        Assert.Equal(ResultCodes.TransferPassword, PlayerSession.Code(await LoadAsync(fresh, memberNo, password)));
        Assert.Equal("Ari", (await _server.FindAsync("old-phone"))!.GetText("nickname"));
        Assert.Equal("", (await _server.FindAsync("new-phone"))!.GetText("nickname"));
    }

    [Fact]
    public void The_password_is_stored_only_as_a_salted_slow_hash()
    {
        // The same text hashed twice gives two hashes because the salts differ, so Matches needs
        // the salt that came with the hash.
        var (hash, salt) = Storage.Migration.PasswordHash.Create("SECRET1234");
        var (otherHash, _) = Storage.Migration.PasswordHash.Create("SECRET1234");

        Assert.DoesNotContain("SECRET1234", hash + salt);
        Assert.NotEqual(hash, otherHash);
        Assert.True(Storage.Migration.PasswordHash.Matches("SECRET1234", hash, salt));
        Assert.False(Storage.Migration.PasswordHash.Matches("SECRET1235", hash, salt));
    }
}
