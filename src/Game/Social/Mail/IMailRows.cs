using Engine.Core;

namespace Game.Social.Mail;

/// <summary>Makes a mailbox row of a mail type under a parent; a type without its own row gets the notice row.</summary>
public interface IMailRows
{
    MailDataUI Row(Transform parent, int mailType);
}
