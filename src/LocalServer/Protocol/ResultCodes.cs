namespace LocalServer.Protocol;

/// <summary>Result codes the server answers with. Every code but success, no-member and refusal sends the client to its error scene.</summary>
public static class ResultCodes
{
    public const int Success = 200;
    public const int SuccessToo = 201;
    public const int NoMember = 204;
    public const int Malformed = 400;
    public const int TooLarge = 413;
    public const int ServerFault = 500;
    public const int UnknownToken = 501;
    public const int BadChecksum = 896;
    public const int Replayed = 897;

    /// <summary>Account transfer: no transfer is open for that member number.</summary>
    public const int TransferUnknown = 898;

    /// <summary>Account transfer: wrong password, or too many wrong ones for that number.</summary>
    public const int TransferPassword = 899;

    /// <summary>The token's member is banned: every member request is refused, while the load still reports the ban.</summary>
    public const int Banned = 403;

    /// <summary>A business refusal; the client shows the reply's "error" text and carries on.</summary>
    public const int Refused = 18101101;
}
