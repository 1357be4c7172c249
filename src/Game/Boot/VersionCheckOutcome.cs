namespace Game.Boot;

/// <summary>What the title does with the version reply.</summary>
public enum VersionCheckOutcome
{
    /// <summary>No reply, not a JSON object, or a result other than "200": the error panel.</summary>
    NetworkError,
    Maintenance,
    ForceUpdate,
    NeedUpdate,
    NoneUpdate,
    /// <summary>An update type the client does not know: the title stays as it is.</summary>
    Unknown,
}
