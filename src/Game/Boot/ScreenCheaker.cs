using Engine.Core;
using Engine.Device;
using Game.Core;

namespace Game.Boot;

/// <summary>Whenever a lobby or play scene opens, checks that the screen is wider than high; in portrait it opens "ScreenBan".</summary>
public sealed class ScreenCheaker : SingletonComponent<ScreenCheaker>
{
    private static readonly string[] GuardedScenes = [SceneNames.NewMenu, SceneNames.MainChallenge, SceneNames.Timeattack, SceneNames.BreakDoorBox];

    /// <summary>The last measured width-to-height ratio.</summary>
    public float ratio { get; private set; } = 1f;

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        World.Scenes.SceneChanged += OnSceneChanged;
    }

    protected override void OnDestroyed() => World.Scenes.SceneChanged -= OnSceneChanged;

    private void OnSceneChanged(string previous, string next)
    {
        if (!GuardedScenes.Any(next.Contains)) return;
        var screen = World.Services.Get<IDevice>().ScreenSize;
        ratio = (float)screen.Width / Math.Max(1, screen.Height);
        if (ratio < 1f) World.Scenes.Load(SceneNames.ScreenBan);
    }
}
