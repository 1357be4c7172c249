using System.Numerics;
using Desktop.Platform;
using Engine.Platform.Store;
using Raylib_cs;

namespace Desktop.Tests.Platform;

public sealed class WindowPurchaseDialogTests
{
    private static readonly Vector2 OnBuy = PurchaseDialogLayout.Buy.Center;
    private static readonly Vector2 OnCancel = PurchaseDialogLayout.Cancel.Center;
    private static readonly Vector2 OnPanel = new(PurchaseDialogLayout.Panel.Center.X, PurchaseDialogLayout.Panel.Y + 100);

    private readonly WindowPurchaseDialog _dialog = new();
    private readonly List<bool> _answers = [];

    public WindowPurchaseDialogTests() => _dialog.Ask(new PurchaseQuestion(new StoreProduct("diamond_1", true, "$0.99"), _answers.Add));

    public static TheoryData<string, bool?> Inputs => new()
    {
        { "click Buy", true },
        { "click Cancel", false },
        { "click panel", null },
        { "Enter", true },
        { "Space", true },
        { "Right,Enter", false },
        { "Tab,Tab,Enter", true },
        { "Left,Space", false },
        { "Escape", false },
        { "Right,Escape", false },
        { "A", null },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_mouse_and_the_keys_answer_the_question_once(string steps, bool? answer)
    {
        foreach (var step in steps.Split(',')) Do(step);
        Assert.Equal(answer is null, _dialog.IsOpen);
        // Presses after an answer change nothing.
        if (answer is not null) Do(answer.Value ? "click Cancel" : "Enter");

        Assert.Equal(answer is { } given ? [given] : [], _answers);
    }

    private void Do(string step)
    {
        switch (step)
        {
            case "click Buy": _dialog.Click(OnBuy); break;
            case "click Cancel": _dialog.Click(OnCancel); break;
            case "click panel": _dialog.Click(OnPanel); break;
            default: _dialog.Key(Enum.Parse<KeyboardKey>(step)); break;
        }
    }
}
