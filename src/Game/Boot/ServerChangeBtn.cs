namespace Game.Boot;

/// <summary>One server of the title's server picker.</summary>
public sealed class ServerChangeBtn : DropDownButton
{
    public ServerData data { get; set; } = null!;
    public ServerPanel panel { get; set; } = null!;
    public int index { get; set; }

    public override void Btn() => panel.ChangeServer(this);
}
