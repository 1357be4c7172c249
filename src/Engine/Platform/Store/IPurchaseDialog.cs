namespace Engine.Platform.Store;

/// <summary>The store's own question to the player before a purchase; the desktop draws it, headless runs script it.</summary>
public interface IPurchaseDialog
{
    void Ask(PurchaseQuestion question);
}
