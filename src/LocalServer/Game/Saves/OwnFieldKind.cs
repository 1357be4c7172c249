namespace LocalServer.Game.Saves;

/// <summary>How an endpoint's own field is written on the wire.</summary>
public enum OwnFieldKind
{
    /// <summary>A 32-bit decimal number.</summary>
    Int,

    /// <summary>A 64-bit decimal number.</summary>
    Long,

    /// <summary>Any text, the empty text included, kept exactly as sent.</summary>
    Text,

    /// <summary>The decimal digits of a non-negative whole number of any length.</summary>
    BigNumber,
}
