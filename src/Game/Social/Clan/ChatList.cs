using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Social.Clan;

/// <summary>
/// One chat line: a bubble with the line's text, hanging from the top left for other members and from the top right
/// for the player, with the sender's name above it when the sender changed. Raid and donation lines wear their own
/// background.
/// </summary>
public sealed class ChatList : Component
{
    public const float BaseHeight = 59f;
    public const float LineHeight = 30f;
    public const float NameHeight = 35f;
    public const int LineLength = 30;
    private const float Margin = 15f;
    private const float TextPadding = 14f;
    private const float MinWidth = 70f;

    public RectTransform? rect { get; set; }
    public UiImage? back { get; set; }
    public Label? innerText { get; set; }

    /// <summary>Makes a name label under the given parent; the row's template.</summary>
    public Func<Transform, Label>? nameTemplate { get; set; }

    public Label? nameText { get; private set; }
    public RectTransform? nameTextRect { get; private set; }
    public bool isTextPit { get; private set; }
    public int mb_no { get; private set; } = -1;
    public Color damageColor { get; set; } = Color.White;
    public float height { get; private set; } = BaseHeight;

    /// <summary>The widest bubble, the chat area's width less both margins; set by the layout.</summary>
    public float maxWidth { get; set; } = 600f;

    public float GetHeight => nameText is null ? height : height + NameHeight;

    /// <summary>A line whose sender differs from the one before: a name label is made beside it first.</summary>
    public void Init(int mbNo, string str, BigInteger damage, int donate, string nickname)
    {
        if (nameTemplate is not null && Transform.Parent is { } parent)
        {
            nameText = nameTemplate(parent);
            nameTextRect = nameText.GetComponent<RectTransform>();
            ClanTexts.Plain(nameText, nickname);
        }
        Init(mbNo, str, damage, donate);
    }

    public void Init(int mbNo, string str, BigInteger damage, int donate)
    {
        mb_no = mbNo;
        string text;
        if (damage != BigInteger.MinusOne)
        {
            SetBack(damageColor);
            text = ClanTexts.Format(TextId.ChatRaidDamageFormat, LocalizeManager.GetNumText(damage));
        }
        else if (donate > 0)
        {
            SetBack(damageColor);
            text = ClanTexts.Format(TextId.ChatDonationFormat, donate);
        }
        else
        {
            SetBack(Color.White);
            text = str;
        }
        ClanTexts.Plain(innerText, text);
    }

    /// <summary>Wraps and measures the text the first time, then sizes the bubble and places the line at y (≤ 0, from the top).</summary>
    public void Set(float y)
    {
        if (!isTextPit && innerText is not null)
        {
            var (wrapped, breaks) = Wrap(innerText.Text);
            innerText.Text = wrapped;
            height = BaseHeight + LineHeight * breaks;
            isTextPit = true;
        }
        if (rect is not null) rect.SizeDelta = new Vector2(BubbleWidth(), height);
        SetAlignment(y, mb_no != (GameManager.Instance?.MemberNo ?? -1));
    }

    public void SetAlignment(float y, bool isLeft)
    {
        if (nameTextRect is not null && nameText is not null)
        {
            nameTextRect.AnchoredPosition = new Vector2(nameTextRect.AnchoredPosition.X, y);
            y -= nameTextRect.SizeDelta.Y;
            nameText.Alignment = isLeft ? TextAnchor.UpperLeft : TextAnchor.UpperRight;
        }
        var (ax, x) = isLeft ? (0f, Margin) : (1f, -Margin);
        if (rect is null) return;
        rect.Pivot = rect.AnchorMin = rect.AnchorMax = new Vector2(ax, 1f);
        rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// A break before every 30th character of a line (the moved character starts the next line), so no line runs out
    /// of its bubble; never between the halves of a surrogate pair. Returns the text and the number of breaks in it.
    /// </summary>
    public static (string Text, int Breaks) Wrap(string text)
    {
        var wrapped = new StringBuilder(text.Length + 8);
        var (count, breaks) = (0, 0);
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                wrapped.Append(ch);
                count = 0;
                breaks++;
                continue;
            }
            count++;
            if (count >= LineLength && !char.IsLowSurrogate(ch))
            {
                wrapped.Append('\n');
                breaks++;
                count = 1;
            }
            wrapped.Append(ch);
        }
        return (wrapped.ToString(), breaks);
    }

    protected override void OnDestroyed()
    {
        if (nameText is { IsAlive: true, GameObject.IsAlive: true }) nameText.GameObject.Destroy();
    }

    private float BubbleWidth()
    {
        if (innerText is null || !World.Services.TryGet<ITextMeasurer>(out var measurer)) return maxWidth;
        var widest = 0f;
        foreach (var line in innerText.Text.Split('\n')) widest = MathF.Max(widest, measurer.Measure(line, innerText.FontSize).X);
        return Math.Clamp(widest + TextPadding * 2, MinWidth, maxWidth);
    }

    private void SetBack(Color color)
    {
        if (back is not null) back.Color = color;
    }
}
