using System.Numerics;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Clan;

/// <summary>The clan chat: lines appended from each reply, laid out top down, and the player's own line sent.</summary>
public sealed partial class ClanManager
{
    public const float ChatTop = 15f;
    public const float ChatGap = 5f;

    /// <summary>Appends the reply's lines; consecutive lines of one sender share one name label, across replies too.</summary>
    public void UpdateChat(IReadOnlyList<JsonClanChat> chats)
    {
        if (rows is null || screen.chatContent is null) return;
        foreach (var chat in chats)
        {
            var line = rows.ChatRow(screen.chatContent.Transform);
            if (chat.mb_no == prevChatMbNo) line.Init(chat.mb_no, chat.message, chat._damage, chat.donate_cash);
            else line.Init(chat.mb_no, chat.message, chat._damage, chat.donate_cash, chat.nickname);
            chatList.Add(line);
            prevChatMbNo = chat.mb_no;
        }
    }

    /// <summary>
    /// Lays the lines out when their number changed; follows to the bottom on the first layout and after the
    /// player's own line, so lines from others do not move the view while older lines are read.
    /// </summary>
    public void LayoutChat()
    {
        if (chatList.Count == 0 || chatList.Count == prevChatListCount || screen.chatContent is not { } content) return;
        var y = ChatTop;
        foreach (var line in chatList)
        {
            line.Set(-y);
            y += line.GetHeight + ChatGap;
        }
        content.SizeDelta = content.SizeDelta with { Y = y };
        if (PageShown && (prevChatListCount == 0 || chatList[^1].mb_no == (Player?.MemberNo ?? -1))) ScrollBottom();
        prevChatListCount = chatList.Count;
    }

    public void SubmitChat(string? str)
    {
        if (string.IsNullOrEmpty(str)) return;
        if (screen.chatInput is not null) screen.chatInput.Text = "";
        if (Player is { } player) NetworkingManager.Instance?.ClanChatSubmit(player, str, BigInteger.MinusOne);
    }

    /// <summary>The send button: the chat input's text.</summary>
    public void SubmitChatInput() => SubmitChat(screen.chatInput?.Text);

    public void ScrollBottom()
    {
        if (screen.chatScroll is not null) screen.chatScroll.NormalizedPosition = screen.chatScroll.NormalizedPosition with { Y = 0f };
    }

    /// <summary>0: the chat tab; anything else: the member tab.</summary>
    public void OnClickTap(int tabIndex)
    {
        var chat = tabIndex == 0;
        if (screen.chatTab is not null) screen.chatTab.Color = chat ? screen.tabSelected : screen.tabUnselected;
        if (screen.memberTab is not null) screen.memberTab.Color = chat ? screen.tabUnselected : screen.tabSelected;
        screen.chatArea?.SetActive(chat);
        screen.memberArea?.SetActive(!chat);
    }

    protected override void OnUpdate() => LayoutChat();
}
