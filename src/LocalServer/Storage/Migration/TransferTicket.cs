namespace LocalServer.Storage.Migration;

/// <summary>An open account transfer: the password's hash and salt, and the wrong passwords tried so far.</summary>
public sealed record TransferTicket(long MemberNo, string PasswordHash, string Salt, int FailedAttempts);
