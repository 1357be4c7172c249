namespace Engine.Platform.Store;

/// <summary>One purchase waiting for the player's answer; only the first answer counts.</summary>
public sealed class PurchaseQuestion(StoreProduct product, Action<bool> answer)
{
    public StoreProduct Product { get; } = product;

    public bool IsAnswered { get; private set; }

    public void Approve() => Answer(true);

    public void Decline() => Answer(false);

    private void Answer(bool approved)
    {
        if (IsAnswered) return;
        IsAnswered = true;
        answer(approved);
    }
}
