namespace Engine.Platform.Store;

/// <summary>Pending purchases kept in memory: shared by two stores, it carries them into a "next run" in tests.</summary>
public sealed class MemoryPendingPurchases : IPendingPurchases
{
    private List<StorePurchase> _saved = [];

    public IReadOnlyList<StorePurchase> Load() => _saved.ToList();

    public void Save(IReadOnlyList<StorePurchase> pending) => _saved = pending.ToList();
}
