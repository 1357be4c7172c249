namespace Game.Net;

/// <summary>A mail's content: 0 goods, 2 clan invitation, 3 box, 4 package; -1 marks what its kind does not use.</summary>
public sealed class JsonMailItem
{
    public int MailType { get; set; }
    public string Coin { get; set; } = "0";
    public int Dia { get; set; }
    public int MaskToken { get; set; }
    public int BoxId { get; set; } = -1;
    public int BoxLevel { get; set; } = -1;
    public int Inapp { get; set; } = -1;
    public int ClanId { get; set; } = -1;
    public string Message { get; set; } = "";
}
