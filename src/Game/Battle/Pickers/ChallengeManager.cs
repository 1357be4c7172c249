using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Battle.Pickers;

/// <summary>
/// The challenge picker: a card for every level from 0 to the best reached, the chosen level in front, and a start
/// button that warns instead of starting when no box slot is free to take the level's box.
/// </summary>
public sealed class ChallengeManager : SwiperManagerBase
{
    private static ChallengeManager? _instance;

    public static ChallengeManager? Instance => _instance is { IsAlive: true } live ? live : null;

    /// <summary>Shown when no box slot is free.</summary>
    public GameObject? warning { get; set; }

    public Button? btnGo { get; set; }
    public Button? btnGoLast { get; set; }

    protected override void OnStart()
    {
        if (Instance is not null) return;
        _instance = this;
        Init(DataChallenge.BestLevel + 1);
        Go(DataChallenge.CurrentLevel);
        btnGo?.OnClick.RemoveAllListeners();
        btnGo?.OnClick.AddListener(OnGo);
        btnGoLast?.OnClick.RemoveAllListeners();
        btnGoLast?.OnClick.AddListener(GoLast);
    }

    private void OnGo()
    {
        if (DataObtainBox.isCanAddIndex == -1)
        {
            GameManager.Instance?.PlaySound(GameSound.audioAlert);
            warning?.SetActive(true);
        }
        else GameStart();
    }

    public void GameStart()
    {
        DataChallenge.CurrentLevel = Math.Max(currentIndex, 0);
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        World.Scenes.Load(SceneNames.MainChallenge);
    }

    public override void SwiperListInit(SwiperListBase one, int index)
    {
        one.Init(index);
        if (one is ChallengeList card && card.text is not null) card.text.Text = index.ToString(DisplayNumbers.Format);
    }
}
