using Engine.Diagnostics;

namespace Game.Net;

/// <summary>Purchase tracking. No tracking service is connected, so the product and price go nowhere; only the log line stays.</summary>
public static class FbManager
{
    public static void InAppFaceBookTracking(string id, string price)
    {
        _ = (id, price);
        Log.Info("InAppFaceBookTracking");
    }
}
