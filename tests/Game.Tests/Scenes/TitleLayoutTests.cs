/*
 * Boots the client headless as far as the title and checks how its panels are placed, labelled and
 * dressed. Most of these objects start hidden, so the tests look them up with hidden ones
 * included, switch them on where needed and run a frame before measuring, which gives the layout a
 * chance to settle. Positions are compared as canvas rectangles, while labels and sprites are read
 * straight from the components. Each case gets its own boot, which Dispose shuts down.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Boot;
using Game.Core;
using Game.Scenes;
using Game.Tests.Boot;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

[Collection(StaticTablesCollection.Name)]
public sealed class TitleLayoutTests : IDisposable
{
    private static readonly Rect Screen = new(0, 0, Ui.Width, Ui.Height);
    private readonly HeadlessBoot _boot = new();

    public TitleLayoutTests() => _boot.Host.RunFrames(1);

    [Theory]
    [InlineData("LoadingPanel")]
    [InlineData("ServerStatePanel")]
    [InlineData("NetworkingErrorPanel")]
    public void A_title_panel_shades_the_whole_screen_with_its_box_in_the_middle(string name)
    {
        var panel = _boot.World.FindByName(name, includeHidden: true)!;
        panel.SetActive(true);
        _boot.Host.RunFrames(1);

        Assert.Equal(Screen, Bounds(panel));
        var box = Bounds(panel.FindChild("Box")!);
        // Equal centres allow the box any size, but no offset from the middle.
        Assert.Equal(Screen.Center, box.Center);
    }

    [Fact]
    public void The_open_language_list_stays_on_the_screen()
    {
        var languages = _boot.World.FindObjectOfType<LanguagePanel>(includeHidden: true)!;
        // ActiveInHierarchy is true only when the parents are active too, so the content has to be
        // switched on before the buttons are counted.
        languages.GameObject.FindChild("Content")!.SetActive(true);
        languages.ActivePanel();
        _boot.Host.RunFrames(1);

        // The exact count also keeps the next check from passing on an empty list.
        Assert.Equal(5, languages.btnList.Count(btn => btn.GameObject.ActiveInHierarchy));
        Assert.All(languages.btnList, btn => AssertInside(Screen, Bounds(btn.GameObject)));
    }

    [Theory]
    [InlineData(ClientLanguage.Korean, "서버: ", "시작", "터치하여 시작", "로딩 중...")]
    [InlineData(ClientLanguage.Japanese, "サーバー: ", "スタート", "タップしてスタート", "読み込み中...")]
    [InlineData(ClientLanguage.ChineseTraditional, "伺服器: ", "開始", "點擊開始", "載入中...")]
    public void A_language_pick_relabels_the_server_picker_the_start_button_and_the_loading_panel(
        ClientLanguage language, string serverLabel, string start, string hint, string loading)
    {
        _boot.Host.RunFrames(2);
        var languages = _boot.World.FindObjectOfType<LanguagePanel>(includeHidden: true)!;
        // Opens the panel only when it is closed, so the pick is made from an open list whichever
        // state the boot left it in.
        if (!languages.isActive) languages.ActivePanel();
        // Single throws unless exactly one button carries the language, so a missing or doubled
        // button fails here.
        languages.ChangeLanguage(languages.btnList.Single(btn => btn.language == language));

        var label = _boot.World.FindObjectOfType<ServerPanel>(includeHidden: true)!.GameObject.FindChild("Content/Label")!;
        Assert.Equal(serverLabel, label.GetComponent<Label>()!.Text);
        var button = _boot.World.FindByName("StartBtn", includeHidden: true)!;
        Assert.Equal(start, button.FindChild("Caption")!.GetComponent<Label>()!.Text);
        Assert.Equal(hint, button.FindChild("Hint")!.GetComponent<Label>()!.Text);
        var panel = _boot.World.FindByName("LoadingPanel", includeHidden: true)!;
        // The loading panel is switched on only after the pick, so it must show the new language
        // although it was not on display when the language changed.
        panel.SetActive(true);
        Assert.Equal(loading, panel.FindChild("Box/Message")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_member_preview_sits_under_the_server_picker_with_the_level_inside_it()
    {
        _boot.Host.RunFrames(2);
        var content = _boot.World.FindObjectOfType<ServerPanel>(includeHidden: true)!.GameObject.FindChild("Content")!;
        content.SetActive(true);
        _boot.Host.RunFrames(1);

        var preview = Bounds(content.FindChild("Preview")!);
        AssertInside(preview, Bounds(content.FindChild("Preview/LevelBadge")!));
        AssertInside(preview, Bounds(content.FindChild("Preview/Nickname")!));
        // Canvas Y grows upwards, so lying under the list means that the preview's top edge is no
        // higher than the list's bottom edge.
        Assert.True(preview.YMax <= Bounds(content.FindChild("List")!).Y, $"{preview} is not under the picker");
    }

    [Fact]
    public void The_server_preview_wears_the_probed_heros_mask_gloves_and_cape()
    {
        var panel = _boot.World.FindObjectOfType<ServerPanel>(includeHidden: true)!;
        var art = Ui.ArtOf(_boot.World);
        // Copied before SetCharacter replaces the sprites, so the undressed look can still be
        // checked afterwards.
        var bare = (panel.maskSr!.Sprite, panel.gloveLSr!.Sprite, panel.capeSr!.Sprite);

        // The equipped indexes are all 0 and so point at the first owned row; the item worn is
        // that row's first cell: mask 3, gloves 2 and cape 5.
        panel.SetCharacter(new SimpleUserData
        {
            resultCode = SimpleUserData.CODE_OK, nickname = "Ari", level = "7", maskIndex = "0", glovesIndex = "0", capeIndex = "0",
            obtain_mask_data = "3\t0\n", obtain_glove_data = "2\t0\n", obtain_cape_data = "5\t0\n",
        });

        // Nothing worn is the first image of the mask pack but the last image of the glove and
        // cape packs.
        Assert.Equal((art.Get(SpriteSetNames.maskPack)[0], art.Get(SpriteSetNames.glovePack)[^1], art.Get(SpriteSetNames.capePack)[^1]), bare);
        // Because image 0 is the bare face, masks sit one place further on: mask 3 is image 4.
        // Gloves 2 and cape 5 use their own numbers, as their bare image is at the end.
        Assert.Same(art.Get(SpriteSetNames.maskPack)[4], panel.maskSr.Sprite);
        Assert.All(new[] { panel.gloveLSr, panel.gloveRSr! }, glove => Assert.Same(art.Get(SpriteSetNames.glovePack)[2], glove.Sprite));
        Assert.Same(art.Get(SpriteSetNames.capePack)[5], panel.capeSr.Sprite);
        Assert.Equal(("Ari", "lv.7"), (panel.nicknameText!.Text, panel.levelText!.Text));
    }

    public void Dispose() => _boot.Dispose();

    private static Rect Bounds(GameObject target) => target.GetComponent<RectTransform>()!.CanvasBounds;

    /// <summary>
    /// Shared edges count as inside, and both rectangles are printed when the check fails.
    /// </summary>
    private static void AssertInside(Rect outer, Rect inner) =>
        Assert.True(inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax, $"{inner} is not inside {outer}");
}
