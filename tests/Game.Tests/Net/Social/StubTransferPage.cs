/*
 * Supplies fixed transfer credentials to the request code and collects the passwords it hands
 * back, in order.
 */
using Game.Net.Pages;

namespace Game.Tests.Net.Social;

internal sealed class StubTransferPage : ITransferPage
{
    public string input_load_id => "7";

    public string input_load_pw => "ABCDEFGH23";

    public List<string> Passwords { get; } = new();

    public void ReceivePassword(string password) => Passwords.Add(password);
}
