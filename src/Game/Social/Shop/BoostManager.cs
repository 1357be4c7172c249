using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Data;

namespace Game.Social.Shop;

/// <summary>
/// The lobby's badges of the two package boosts, coins x3 and experience x3: each shows its time left while its
/// package's timer runs and hides once it is over. Refreshed at once and every second of real time.
/// </summary>
public sealed class BoostManager : Component
{
    public GameObject? coinBoostObj { get; set; }
    public Label? coinBoostText { get; set; }
    public GameObject? expBoostObj { get; set; }
    public Label? expBoostText { get; set; }

    protected override void OnStart() => StartRoutine(Refresh());

    private IEnumerator Refresh()
    {
        while (true)
        {
            Show(DataPackage.CoinBoostStartId, coinBoostObj, coinBoostText);
            Show(DataPackage.ExpBoostStartId, expBoostObj, expBoostText);
            yield return Wait.RealSeconds(1f);
        }
    }

    private static void Show(int startId, GameObject? badge, Label? text)
    {
        var running = DataPackage.remainSecondsByStartId(startId) > 0;
        badge?.SetActive(running);
        if (running && text is not null) text.Text = DataPackage.remainTimeStringByStartId(startId);
    }
}
