using Engine.Core;
using Engine.Rendering;
using Engine.UI;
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
        Assert.Equal(Screen.Center, box.Center);
    }

    [Fact]
    public void The_open_language_list_stays_on_the_screen()
    {
        var languages = _boot.World.FindObjectOfType<LanguagePanel>(includeHidden: true)!;
        languages.GameObject.FindChild("Content")!.SetActive(true);
        languages.ActivePanel();
        _boot.Host.RunFrames(1);

        Assert.Equal(5, languages.btnList.Count(btn => btn.GameObject.ActiveInHierarchy));
        Assert.All(languages.btnList, btn => AssertInside(Screen, Bounds(btn.GameObject)));
    }

    [Theory]
    [InlineData(ClientLanguage.Korean, "서버: ", "터치하여 시작")]
    [InlineData(ClientLanguage.Japanese, "サーバー: ", "タップしてスタート")]
    [InlineData(ClientLanguage.ChineseTraditional, "伺服器: ", "點擊開始")]
    public void A_language_pick_relabels_the_server_picker_and_the_start_button(ClientLanguage language, string serverLabel, string start)
    {
        _boot.Host.RunFrames(2);
        var languages = _boot.World.FindObjectOfType<LanguagePanel>(includeHidden: true)!;
        if (!languages.isActive) languages.ActivePanel();
        languages.ChangeLanguage(languages.btnList.Single(btn => btn.language == language));

        var label = _boot.World.FindObjectOfType<ServerPanel>(includeHidden: true)!.GameObject.FindChild("Content/Label")!;
        Assert.Equal(serverLabel, label.GetComponent<Label>()!.Text);
        Assert.Equal(start, _boot.World.FindByName("StartBtn", includeHidden: true)!.GetComponentInChildren<Label>(includeHidden: true)!.Text);
    }

    public void Dispose() => _boot.Dispose();

    private static Rect Bounds(GameObject target) => target.GetComponent<RectTransform>()!.CanvasBounds;

    private static void AssertInside(Rect outer, Rect inner) =>
        Assert.True(inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax, $"{inner} is not inside {outer}");
}
