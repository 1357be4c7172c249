/*
 * Keeps the device id, token and request count of one signed-in device, so a test supplies only
 * the endpoint and its own fields. StartAsync signs the device in through the PipelineFixture, and
 * PostAsync then builds, signs and sends each form there.
 */
using System.Text.Json;
using LocalServer.Game;

namespace LocalServer.Tests.Support;

/// <summary>One signed-in device posting member requests with a rising request count.</summary>
public sealed class PlayerSession(PipelineFixture server, string deviceId, string token)
{
    private int _count = 100;

    public string DeviceId { get; } = deviceId;

    public static async Task<PlayerSession> StartAsync(PipelineFixture server, string deviceId) =>
        new(server, deviceId, await server.SignInAsync(deviceId));

    public async Task<long> MemberNoAsync() => (await server.FindAsync(DeviceId))!.MemberNo;

    public async Task<JsonElement> PostAsync(IGameEndpoint endpoint, params (string Name, string Value)[] fields)
    {
        // The count rises before use, so the first request carries 101, above the 1 and 2 spent on
        // signing in.
        var form = server.MemberForm(DeviceId, token, ++_count);
        foreach (var (name, value) in fields)
        {
            form.Add(name, value);
        }
        return await server.PostAsync(endpoint, form.Signed(PipelineFixture.Salt));
    }

    public static int Code(JsonElement reply) => reply.GetProperty("resultCode").GetInt32();
}
