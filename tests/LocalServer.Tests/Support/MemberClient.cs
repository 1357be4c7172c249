using System.Text.Json;

namespace LocalServer.Tests.Support;

/// <summary>A signed-in device talking to an in-process server: TOKEN, own fields in order, a fresh count each time.</summary>
public sealed class MemberClient(ServerFixture server, string deviceId, string token)
{
    private int _updateCount = 10;
    private string _token = token;

    public string DeviceId { get; } = deviceId;

    public static async Task<MemberClient> SignInAsync(ServerFixture server, string deviceId)
    {
        await server.JoinAsync(deviceId);
        var load = await server.LoadAsync(deviceId);
        return new MemberClient(server, deviceId, load.GetProperty("token").GetString()!);
    }

    public Task<JsonElement> PostAsync(string path, params (string Name, object Value)[] fields)
    {
        var form = server.Form(DeviceId, _updateCount++).Add("TOKEN", _token);
        foreach (var (name, value) in fields)
        {
            form.Add(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!);
        }
        return server.PostAsync(path, form.Signed(ServerFixture.Salt));
    }

    /// <summary>Adds to the balances in the store, as a test's starting point.</summary>
    public Task GrantAsync(int cash = 0, long coin = 0, int token = 0) => server.CreditAsync(DeviceId, cash, coin, token);

    /// <summary>The member record as the next start-up would load it; the load's new token is used from then on.</summary>
    public async Task<JsonElement> LoadAsync()
    {
        var load = await server.LoadAsync(DeviceId);
        _token = load.GetProperty("token").GetString()!;
        return load;
    }
}
