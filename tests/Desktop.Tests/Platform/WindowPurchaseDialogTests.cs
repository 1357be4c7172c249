/*
 * Plays scripted clicks and key presses into a WindowPurchaseDialog and checks the answers it
 * passes to the question's callback. The constructor asks one question with _answers.Add as the
 * callback, so the list holds each answer in order. Do turns a step's text into a click or a key.
 */
using System.Numerics;
using Desktop.Platform;
using Desktop.Rendering;
using Engine.Platform.Store;
using Raylib_cs;

namespace Desktop.Tests.Platform;

public sealed class WindowPurchaseDialogTests
{
    // A window wider than the canvas: bars left and right, the canvas scaled by 1.5.
    private static readonly Letterbox Window = new(new Vector2(1280, 720), new Vector2(2400, 1080));

    /// <summary>
    /// xUnit builds a new instance for each case, so dialog and list start fresh.
    /// </summary>
    private readonly WindowPurchaseDialog _dialog = new();
    private readonly List<bool> _answers = [];

    public WindowPurchaseDialogTests() => _dialog.Ask(new PurchaseQuestion(new StoreProduct("diamond_1", true, "$0.99"), _answers.Add));

    /// <summary>
    /// A null answer means the dialog stays open. Right moves the focus off Buy, so Enter then
    /// declines; two Tabs bring it back to Buy.
    /// </summary>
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

        // One element exactly: a second answer from the extra press would fail here.
        Assert.Equal(answer is { } given ? [given] : [], _answers);
    }

    // Canvas points as drawn (top-left origin) to window pixels: 1.5 times, past the 240-pixel bar.
    private void Click(Vector2 onCanvas) => _dialog.Click(new Vector2(240, 0) + onCanvas * 1.5f, Window);

    private void Do(string step)
    {
        switch (step)
        {
            case "click Buy": Click(PurchaseDialogLayout.Buy.Center); break;
            case "click Cancel": Click(PurchaseDialogLayout.Cancel.Center); break;
            case "click panel": Click(new Vector2(PurchaseDialogLayout.Panel.Center.X, PurchaseDialogLayout.Panel.Y + 100)); break;
            // Other steps must be KeyboardKey names; an unknown one throws.
            default: _dialog.Key(Enum.Parse<KeyboardKey>(step)); break;
        }
    }
}
