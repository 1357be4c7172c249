using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Data;

namespace Game.Lobby.UI;

/// <summary>The lobby's backdrop: the background picture of the current map (map index mod 10), set when it starts.</summary>
public sealed class BackgroundCanvas : Component
{
    public const int BackgroundCount = 10;

    public UiImage? image { get; set; }

    /// <summary>The background pictures of the scene's resources.</summary>
    public IReadOnlyList<Sprite> backgrounds { get; set; } = [];

    public static int BackgroundIndex(int mapIndex) => mapIndex % BackgroundCount;

    protected override void OnStart()
    {
        if (image is null || backgrounds.Count == 0) return;
        var index = BackgroundIndex(DataMap.Count > 0 ? DataMap.CurrentMap.index : 0);
        image.Sprite = backgrounds[Math.Min(index, backgrounds.Count - 1)];
    }
}
