namespace Engine.Platform.Store;

/// <summary>
/// The purchase dialog of headless runs: answers each question with the next scripted answer, or with
/// <see cref="Otherwise"/> once the script is used up; with <see cref="Hold"/> it keeps the question for the caller.
/// </summary>
public sealed class ScriptedPurchaseDialog : IPurchaseDialog
{
    private readonly Queue<bool> _answers = new();

    /// <summary>The answer once the script is used up: approve.</summary>
    public bool Otherwise { get; set; } = true;

    /// <summary>Keeps questions unanswered in <see cref="Waiting"/>.</summary>
    public bool Hold { get; set; }

    public PurchaseQuestion? Waiting { get; private set; }

    public int Asked { get; private set; }

    public void Script(params bool[] answers)
    {
        foreach (var answer in answers) _answers.Enqueue(answer);
    }

    public void Ask(PurchaseQuestion question)
    {
        Asked++;
        if (Hold)
        {
            Waiting = question;
            return;
        }
        if (_answers.TryDequeue(out var answer) ? answer : Otherwise) question.Approve();
        else question.Decline();
    }
}
