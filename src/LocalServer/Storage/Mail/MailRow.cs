namespace LocalServer.Storage.Mail;

/// <summary>A stored mail and its owner.</summary>
public sealed record MailRow(long MailId, long MemberNo, MailContent Content, MailState State);
