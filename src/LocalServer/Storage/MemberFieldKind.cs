namespace LocalServer.Storage;

public enum MemberFieldKind
{
    /// <summary>A 32-bit number, sent as a JSON number.</summary>
    Int,

    /// <summary>A text kept exactly as the client sent it, sent as a JSON string.</summary>
    Text,

    /// <summary>An absolute moment in Unix seconds (-1 for none), sent as the whole seconds left.</summary>
    Deadline,
}
