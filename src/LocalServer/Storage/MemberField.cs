namespace LocalServer.Storage;

/// <summary>One stored field of the member record, named as the client's record names it.</summary>
public sealed record MemberField(string Name, MemberFieldKind Kind, object Default)
{
    public static MemberField Int(string name, int defaultValue) => new(name, MemberFieldKind.Int, defaultValue);

    public static MemberField Text(string name, string defaultValue = "") => new(name, MemberFieldKind.Text, defaultValue);

    public static MemberField Deadline(string name) => new(name, MemberFieldKind.Deadline, -1L);
}
