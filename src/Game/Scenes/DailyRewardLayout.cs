/*
 * Builds the check-in panel and wires its parts together. The manager sits on the canvas and the
 * panel on the shade beneath it, so hiding the shade leaves the manager's object active. Build
 * makes one cell per day, hands the cells to the panel and the panel to the manager, then
 * registers the manager with the back-step controller. Cells start with empty day and reward texts
 * and receive every state's label and colour, so that their component can choose among them.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Social.DailyCheck;

namespace Game.Scenes;

/// <summary>
/// The check-in panel over the lobby: the title, the week's seven day cells in a row (days 6 and 7 framed in gold),
/// a close button, and its back-step layer. It sits under the box-opening screen a box day opens.
/// </summary>
public static class DailyRewardLayout
{
    public const int PanelOrder = 27;
    public const string DayButtonPrefix = "CheckInDay";
    private const float BoxX = 90f, BoxY = 120f, BoxWidth = 1100f, BoxHeight = 480f;
    private const float CellWidth = 140f, CellHeight = 330f, CellGap = 12f, CellY = 40f;
    private const float BandHeight = 56f, Frame = 6f;

    /// <summary>The day band's colour for a later day, today's untaken day, a taken day and a missed day.</summary>
    private static readonly Color[] BandColours = [ArtPalette.SteelDark, ArtPalette.GoldDark, ArtPalette.GreenDark, ArtPalette.RedDark];

    /// <summary>What each state says under the reward; a later day says nothing.</summary>
    private static readonly int?[] StateTexts = [null, TextId.Claim, TextId.CheckInReceived, TextId.CheckInMissed];

    public static DailyRewardManager Build(World world, AllPanelController back)
    {
        var canvas = Ui.Canvas(world, "DailyRewardCanvas", PanelOrder);
        var manager = canvas.GameObject.AddComponent<DailyRewardManager>();
        var shade = Ui.Shade(canvas, "DailyReward");
        shade.GameObject.SetActive(false);
        var panel = shade.GameObject.AddComponent<DailyRewardPanel>();
        panel.rewardSprites = Ui.ArtOf(world).Get(SpriteSetNames.dailyRewardPack);
        var box = Ui.Panel(shade, "Box", BoxX, BoxY, BoxWidth, BoxHeight);
        Ui.Text(box, "Title", 20, BoxHeight - 84, BoxWidth - 260, 64, LocalizeManager.GetString(TextId.CheckInTitle), 38,
            TextAnchor.MiddleLeft, ArtPalette.Ink);
        Ui.Button(box, "DailyRewardClose", BoxWidth - 210, BoxHeight - 84, 190, 64, LocalizeManager.GetString(TextId.Close), panel.OnClickXBtn, size: 28);

        // Centres the row of cells. Seven cells take 980 and their six gaps 72, which leaves 24 on
        // each side of the 1100 box; the last cell starts at 936 and ends at 1076.
        var left = (BoxWidth - DataDailyCheck.WeekCount * CellWidth - (DataDailyCheck.WeekCount - 1) * CellGap) / 2;
        var cells = new DailyRewardList[DataDailyCheck.WeekCount];
        for (var i = 0; i < cells.Length; i++) cells[i] = Cell(box, i, left + i * (CellWidth + CellGap));
        panel.lists = cells;
        manager.dailyRewardPanel = panel;
        // The first delegate is asked anew whenever it is called, so the layer follows the panel's
        // current state and not its state at build time.
        back.AddOverlay(BackStepOrder.DailyReward, new BackLayer("check-in", () => manager.IsDailyRewardPanelOn, manager.OnClickBackBtn));
        return manager;
    }

    private static DailyRewardList Cell(RectTransform box, int day, float x)
    {
        // The gold box is made before the face, so it lies behind and shows only as a border of 6.
        // Two such borders exactly fill the gap of 12 between neighbours; a thicker Frame would
        // run into the next cell.
        var emphasis = Ui.Box(box, "Emphasis" + day, x - Frame, CellY - Frame, CellWidth + 2 * Frame, CellHeight + 2 * Frame);
        Ui.Image(emphasis, ArtPalette.Gold).RaycastTarget = false;
        var face = Ui.Panel(box, DayButtonPrefix + day, x, CellY, CellWidth, CellHeight, UiFace.PanelShaded);
        var cell = face.GameObject.AddComponent<DailyRewardList>();
        // The button is added after Ui.Panel, whose image on the same object it takes as its
        // target graphic.
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face.GetComponent<UiImage>();
        button.OnClick.AddListener(cell.OnClickRewardBtn);

        var band = Ui.Box(face, "Band", 0, CellHeight - BandHeight, CellWidth, BandHeight);
        cell.topDayPanelImg = Ui.Image(band, BandColours[0]);
        cell.topDayPanelImg.RaycastTarget = false;
        cell.topDayText = Ui.Text(band, "Day", 0, 0, CellWidth, BandHeight, "", 28, TextAnchor.MiddleCenter, ArtPalette.White);
        var picture = Ui.Box(face, "Picture", (CellWidth - 96) / 2, 130, 96, 96);
        cell.rewardImg = Ui.Image(picture, Color.White);
        cell.rewardImg.RaycastTarget = false;
        cell.rewardImg.PreserveAspect = true;
        cell.rewardNameText = Ui.Text(face, "Reward", 6, 70, CellWidth - 12, 52, "", 22, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // Makes one label per state, all in the same place, so only one should show at a time. The
        // state number indexes both StateTexts and BandColours: state 1 is the claim text in dark
        // gold. The two arrays must keep the same order, and state 0 keeps an empty label so that
        // the later indices still match.
        cell.stateTextObjs = StateTexts.Select((text, state) =>
            Ui.Text(face, "State" + state, 6, 14, CellWidth - 12, 48, text is { } id ? LocalizeManager.GetString(id) : "", 26,
                TextAnchor.MiddleCenter, BandColours[state]).GameObject).ToArray();
        // Each cell is given the same static array, so treat it as read-only.
        cell.topColor = BandColours;
        cell.emphasizeImg = emphasis.GameObject;
        return cell;
    }
}
