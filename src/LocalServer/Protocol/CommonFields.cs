namespace LocalServer.Protocol;

/// <summary>Names of the fields every request form starts with, and of the ones around them.</summary>
public static class CommonFields
{
    public const string ClientLanguage = "clientLanguage";
    public const string Server = "server";
    public const string DeviceId = "DEVICE_ID";
    public const string Timestamp = "timestamp";
    public const string UpdateCount = "UPDATE_COUNT";
    public const string Token = "TOKEN";
    public const string Checksum = "checksum";
    public const string ClientVersion = "clientVersion";
}
