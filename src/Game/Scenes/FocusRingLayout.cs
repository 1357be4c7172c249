using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>Keyboard reach for a scene's buttons: the focus component on the scene's managers and its ring on a canvas of its own.</summary>
public static class FocusRingLayout
{
    // Above everything a scene shows, the log console included: a covered target is never in focus anyway.
    private const int RingOrder = 80;

    public static KeyboardFocus Add(World world, GameObject managers)
    {
        var canvas = Ui.Canvas(world, "FocusCanvas", RingOrder);
        var edges = new RectTransform[4];
        for (var i = 0; i < edges.Length; i++)
        {
            edges[i] = Ui.Box(canvas, "Edge" + i, 0, 0, 0, 0);
            Ui.Image(edges[i], ArtPalette.Gold).RaycastTarget = false;
            edges[i].GameObject.SetActive(false);
        }
        var focus = managers.AddComponent<KeyboardFocus>();
        focus.ringEdges = edges;
        return focus;
    }
}
