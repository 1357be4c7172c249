using Game.Battle.Auto;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Net.Endpoints;
using Game.Social.Clan;
using Game.Social.Quest;

namespace Game.Scenes;

/// <summary>
/// The class-wide tables, lists and counters that live outside any world, emptied together: the composition root
/// calls this before a run, every test fixture before and after its test.
/// </summary>
public static class RunState
{
    public static void Reset()
    {
        Const.ErrorCode = "0";
        GameManager.ExpTable = ExpTable.Empty;
        TimeCheckManager.ResetCounter();
        DeviceManager.deviceIsIphoneX = false;

        DataMap.Unload();
        DataChallenge.Unload();
        DataBox.Unload();
        ItemRateFromBox.Unload();
        DataMask.Unload();
        DataGlove.Unload();
        DataCape.Unload();
        DataPet.Unload();
        DataSkill.Unload();
        DataPoint.Unload();
        DataMoneyPower.Unload();
        DataPackage.Unload();
        DataEventExpHotTime.Unload();
        QuestDataManager.Unload();
        DataObtainBox.ResetSlots();
        DataObtainMask.Unload();
        DataObtainGlove.Unload();
        DataObtainCape.Unload();
        DataObtainPet.Unload();
        DataObtainRune.ResetPrices();
        DataRune.ResetIndexCount();
        RuneManager.Clear();
        RuneManager.runeMaker = null;
        DeckManager.Reset();

        SkillIcon.Unload();
        AdvertCounters.Reset();
        ClanManager.Unload();
        BoxOpenQuest.Unload();
        DataDailyCheck.Unload();
    }
}
