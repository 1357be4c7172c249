using Engine.Core;
using Engine.Device;

namespace Game.Core;

public sealed partial class GameManager
{
    private static readonly string[] PlayScenes = ["Timeattack", "MainChallenge", "TrainingAttack", "BreakDoorBox"];

    /// <summary>The lobby's header and bottom bars, set by the lobby scene.</summary>
    public GameObject? headerCanvas { get; set; }
    public GameObject? bottomCanvas { get; set; }

    /// <summary>The lobby's quit confirmation, set by the lobby scene.</summary>
    public GameObject? quitConfirmPanelObj { get; set; }

    /// <summary>Raised after the shared scene-change work, for the lobby and the pools to add theirs.</summary>
    public event Action<string>? SceneEntered;

    public void StartChallenge() => World.Scenes.Load(SceneNames.MainChallenge);

    private void OnSceneChanged(string previous, string next)
    {
        if (!PlayScenes.Any(next.Contains) && bottomCanvas is { IsAlive: true })
        {
            bottomCanvas.SetActive(true);
            headerCanvas?.SetActive(true);
        }
        World.Time.TimeScale = 1f;
        SceneEntered?.Invoke(next);
        if (World.Services.TryGet<IDevice>(out var device)) device.CollectGarbage();
    }
}
