using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Mail;

/// <summary>Members' mail inside one transaction.</summary>
public sealed class MailStore(SqliteTransaction transaction)
{
    private const string Columns = "mail_id, mb_no, sender, mail_type, message, coin, dia, mask_token, box_id, box_level, inapp, clan_id, state";

    public long Send(long memberNo, MailContent mail) =>
        SqlCommands.Scalar(transaction, """
            INSERT INTO mails (mb_no, sender, mail_type, message, coin, dia, mask_token, box_id, box_level, inapp, clan_id)
            VALUES ($no, $sender, $type, $message, $coin, $dia, $token, $box, $level, $inapp, $clan) RETURNING mail_id
            """, ("$no", memberNo), ("$sender", mail.Sender), ("$type", mail.Type), ("$message", mail.Message), ("$coin", mail.Coin),
            ("$dia", mail.Dia), ("$token", mail.MaskToken), ("$box", mail.BoxId), ("$level", mail.BoxLevel), ("$inapp", mail.Inapp),
            ("$clan", mail.ClanId));

    /// <summary>
    /// The member's mailbox, oldest first, one page of it: unread mails and received ones whose reward was never saved
    /// (a client that stopped between the two steps), so their claim can be made again.
    /// </summary>
    public List<MailRow> Listed(long memberNo, int count, long offset) =>
        SqlCommands.Query(transaction, $"SELECT {Columns} FROM mails WHERE mb_no = $no AND state < $done ORDER BY mail_id LIMIT $count OFFSET $offset",
            Read, ("$no", memberNo), ("$done", (int)MailState.Done), ("$count", count), ("$offset", offset));

    public MailRow? Find(long mailId) =>
        SqlCommands.Query(transaction, $"SELECT {Columns} FROM mails WHERE mail_id = $id", Read, ("$id", mailId)).FirstOrDefault();

    /// <summary>
    /// The oldest received mail whose reward is still to be saved and that the reward save names: the package mail of
    /// that package index, or for -1 a box mail.
    /// </summary>
    public MailRow? OpenClaimFor(long memberNo, int packageIndex) =>
        SqlCommands.Query(transaction, $"""
            SELECT {Columns} FROM mails WHERE mb_no = $no AND state = $state
            AND (mail_type = $package AND inapp = $index OR mail_type = $box AND $index = -1) ORDER BY mail_id LIMIT 1
            """, Read, ("$no", memberNo), ("$state", (int)MailState.RewardOpen), ("$package", MailType.Package), ("$index", packageIndex),
            ("$box", MailType.Box)).FirstOrDefault();

    /// <summary>Closes the member's oldest received goods mail of exactly these amounts whose goods are still to be saved.</summary>
    public void CloseGoodsClaim(long memberNo, long coin, int dia, int token) =>
        SqlCommands.Execute(transaction, """
            UPDATE mails SET state = $done WHERE mail_id = (SELECT mail_id FROM mails WHERE mb_no = $no AND state = $open
                AND mail_type = $goods AND CAST(coin AS INTEGER) = $coin AND dia = $dia AND mask_token = $token ORDER BY mail_id LIMIT 1)
            """, ("$done", (int)MailState.Done), ("$no", memberNo), ("$open", (int)MailState.RewardOpen), ("$goods", MailType.Goods),
            ("$coin", coin), ("$dia", dia), ("$token", token));

    /// <summary>Moves a mail on from the state it must be in; false when it was not in that state any more.</summary>
    public bool Advance(long mailId, MailState from, MailState to) =>
        SqlCommands.Execute(transaction, "UPDATE mails SET state = $to WHERE mail_id = $id AND state = $from",
            ("$to", (int)to), ("$id", mailId), ("$from", (int)from)) == 1;

    private static MailRow Read(SqliteDataReader reader) => new(
        reader.GetInt64(0),
        reader.GetInt64(1),
        new MailContent(reader.GetString(2), reader.GetInt32(3), reader.GetString(4), reader.GetString(5), reader.GetInt32(6),
            reader.GetInt32(7), reader.GetInt32(8), reader.GetInt32(9), reader.GetInt32(10), reader.GetInt32(11)),
        (MailState)reader.GetInt32(12));
}
