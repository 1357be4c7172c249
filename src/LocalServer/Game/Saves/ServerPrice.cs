namespace LocalServer.Game.Saves;

/// <summary>
/// Prices and amounts the server computes itself. The client still sends its own figure; one that differs is refused
/// and nothing is stored.
/// </summary>
public static class ServerPrice
{
    public static T Checked<T>(T sent, T own, string what) where T : IEquatable<T> =>
        sent.Equals(own) ? own : throw new SaveRefusedException($"The {what} is {own}, not {sent}.");
}
