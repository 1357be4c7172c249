/*
 * Tries small lobby widgets one at a time in a client world built afresh for each test. The
 * constructor installs the UI with an approximate text measurer, so UI elements can be created
 * from the first line of a test. A test then adds the widget to an object and either calls it
 * directly or runs host frames to let it act. Results are read back from the rectangles, labels,
 * active flags or recorded sounds, and Dispose takes the world down.
 */
using System.Numerics;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that name this collection
/// do not overlap.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class SmallWidgetTests : IDisposable
{
    private readonly ClientWorld _client = new();

    public SmallWidgetTests() => UiSetup.Install(_client.World, new ApproximateTextMeasurer());

    public void Dispose() => _client.Dispose();

    /// <summary>Shown children in four columns on a grid 400 wide: the grid's height, and the last shown child's place.</summary>
    [Theory]
    [InlineData(0, 0, 100f, 0f, 0f)]
    [InlineData(4, 0, 200f, 350f, -50f)]
    [InlineData(5, 0, 200f, 50f, -150f)]
    [InlineData(8, 0, 300f, 350f, -150f)]
    [InlineData(6, 2, 200f, 150f, -150f)]
    public void The_grid_is_one_row_taller_than_its_full_rows_and_skips_hidden_children(int shown, int hidden, float height, float lastX, float lastY)
    {
        // Cells are 100 square and placed by their centre, with y running downward as negative.
        // Height is (shown / 4 + 1) * 100 in whole division, so a full last row still adds an
        // empty one: 4 shown gives 200, 8 gives 300.
        var grid = UiSetup.CreateElement(_client.World, "Grid");
        grid.SizeDelta = new Vector2(400, 10);
        var children = new List<RectTransform>();
        for (var i = 0; i < shown + hidden; i++)
        {
            var child = UiSetup.CreateElement(_client.World, "Cell" + i, grid.Transform);
            // Hides the children at 1, 4, 7 and so on until enough are hidden. With 6 shown and 2
            // hidden, cells 1 and 4 go, so cell 7 is the sixth shown one and lands in the second
            // row, second column: (150, -150).
            if (i % 3 == 1 && hidden > 0 && children.Count(c => !c.GameObject.ActiveSelf) < hidden) child.GameObject.SetActive(false);
            children.Add(child);
        }
        var wrapper = grid.GameObject.AddComponent<GridLayoutWrapper>();

        wrapper.Set();

        Assert.Equal(height, grid.SizeDelta.Y);
        if (shown == 0) return;
        var last = children.Last(c => c.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(lastX, lastY), last.AnchoredPosition);
        Assert.Equal(new Vector2(100, 100), last.SizeDelta);
    }

    [Theory]
    [InlineData(ClientLanguage.English, true)]
    [InlineData(ClientLanguage.Korean, false)]
    public void An_object_for_one_language_stays_only_in_that_language(ClientLanguage only, bool kept)
    {
        var marked = _client.World.CreateObject("OnlyHere");
        marked.AddComponent<OnLanguage>().activeLanguage = only;

        // No language is set here, so the two cases rest on the client world running in English.
        // The component needs a frame to act on the object.
        _client.Host.RunFrames(1);

        Assert.Equal(kept, marked.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "audioDanger")]
    [InlineData(1, "audioReady")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void An_animation_event_plays_the_danger_or_the_ready_sound(int index, string? sound)
    {
        var audio = new RecordingAudioOutput();
        _client.World.Services.Set<IAudioOutput>(audio);

        _client.World.CreateObject("Event").AddComponent<OnEventAudio>().Play(index);

        // Indexes other than 0 and 1 must play nothing, so a null sound stands for an empty list.
        Assert.Equal(sound is null ? [] : [sound], audio.SoundsPlayed);
    }

    [Fact]
    public void The_member_label_keeps_its_layout_text_until_the_member_is_loaded_and_a_second_copy_goes()
    {
        // A member number of -1 means not loaded yet; the label must keep its "-" through the
        // frames that follow.
        _client.Player.MemberNo = -1;
        var label = UiSetup.CreateElement(_client.World, "MemberId").GameObject.AddComponent<Label>();
        label.Text = "-";
        var member = label.GameObject.AddComponent<MemberIdText>();
        member.idText = label;
        // The copy is made after the first component, and it is the one that has to be gone at the
        // end.
        var copy = _client.World.CreateObject("MemberIdCopy");
        copy.AddComponent<MemberIdText>();

        _client.Host.RunFrames(3);
        Assert.Equal("-", label.Text);
        _client.Player.MemberNo = 4711;
        _client.Host.RunFrames(2);

        Assert.Equal("4711", label.Text);
        Assert.False(copy.IsAlive);
    }

    [Fact]
    public void A_held_panel_puts_its_pivot_under_the_finger()
    {
        var panel = UiSetup.CreateElement(_client.World, "Panel");
        panel.SizeDelta = new Vector2(200, 100);
        var moveable = panel.GameObject.AddComponent<MoveablePanel>();
        moveable.OnPointerDown(default);
        // The press is handed to the panel directly, while the touch supplies the position: 320 /
        // 1280 = 0.25 and 540 / 720 = 0.75.
        _client.Host.TouchDown(0, new Vector2(320, 540));

        _client.Host.RunFrames(1);
        Assert.Equal(new Vector2(0.25f, 0.75f), panel.AnchorMin);
        Assert.Equal(panel.AnchorMin, panel.AnchorMax);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);

        moveable.OnPointerUp(default);
        // The finger moves on after the release. A panel still held would go to (0.5, 0.5), so
        // unchanged anchors show that the release ended the hold.
        _client.Host.TouchMove(0, new Vector2(640, 360));
        _client.Host.RunFrames(1);
        Assert.Equal(new Vector2(0.25f, 0.75f), panel.AnchorMin);
    }

    [Fact]
    public void The_backdrop_of_map_twelve_is_background_two()
    {
        Assert.Equal(2, BackgroundCanvas.BackgroundIndex(12));
    }
}
