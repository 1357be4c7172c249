namespace LocalServer.Storage.Mail;

/// <summary>Where a mail is in its life: each step happens once.</summary>
public enum MailState
{
    Unread = 0,

    /// <summary>Received; its reward (box, package or goods) is still to be saved.</summary>
    RewardOpen = 1,

    Done = 2,
}
