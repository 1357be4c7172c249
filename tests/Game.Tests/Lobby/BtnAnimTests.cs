/*
 * Drives one bottom-bar button of a lobby stage through presses and releases, and checks its scale
 * curve, its beep and the page or scene it opens. xUnit builds a new instance for each case, so
 * the constructor starts a fresh stage and Dispose ends it. The curve tests go through Scales,
 * which samples the scale once per frame.
 */
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class BtnAnimTests : IDisposable
{
    private readonly LobbyStage _lobby = new();
    private readonly RecordingAudioOutput _audio = new();

    public BtnAnimTests()
    {
        _lobby.World.Services.Set<IAudioOutput>(_audio);
        _lobby.Host.RunFrames(2);
    }

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void A_press_shrinks_the_button_for_nine_frames_then_holds_it_and_a_release_springs_it_back_in_five()
    {
        var button = _lobby.Bottom[3];

        var pressed = Scales(button, () => button.OnPointerDown(default), 11);
        var released = Scales(button, () => button.OnPointerUp(default), 7);

        // Each sample keeps 90% of the gap to 0.9: 0.99, then 0.9 + 0.09 * 0.9 = 0.981, down to
        // 0.93874 at the ninth, after which 0.94 holds.
        Assert.Equal([0.99f, 0.981f, 0.9729f, 0.96561f, 0.95905f, 0.95314f, 0.94783f, 0.94305f, 0.93874f, 0.94f, 0.94f], pressed);
        // Growth closes a tenth of the gap to 1.1 per sample: 1.1 - 0.16 * 0.9 = 0.956. The fifth
        // sample overshoots to 1.00552 before the scale settles on 1.
        Assert.Equal([0.956f, 0.9704f, 0.98336f, 0.99502f, 1.00552f, 1f, 1f], released);
    }

    [Fact]
    public void A_release_during_the_shrink_grows_from_the_scale_reached()
    {
        var button = _lobby.Bottom[3];
        button.OnPointerDown(default);
        _lobby.Host.RunFrames(2);

        var released = Scales(button, () => button.OnPointerUp(default), 2);

        // Two frames after the press the scale is 0.9729, so the first sample is 1.1 - 0.1271 *
        // 0.9 = 0.98561.
        Assert.Equal([0.98561f, 0.99705f], released);
    }

    [Fact]
    public void Without_the_animation_a_release_still_beeps_and_opens_the_page()
    {
        var button = _lobby.Bottom[3];
        button.isAnim = false;
        button.pageName = "Clan";

        button.OnPointerDown(default);
        // The doubled press and release must still give a single beep.
        button.OnPointerDown(default);
        button.OnPointerUp(default);
        button.OnPointerUp(default);

        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.Equal("Clan", _lobby.Current);
        Assert.Equal(1, _audio.SoundsPlayed.Count(s => s == GameSound.audioBeep));
    }

    [Theory]
    [InlineData(LobbyStage.PlayScene, LobbyStage.PlayScene)]
    [InlineData(LobbyStage.LobbyScene, LobbyStage.LobbyScene)]
    public void A_scene_name_wins_over_the_page_name_and_the_active_scene_is_not_loaded_again(string sceneName, string activeAfter)
    {
        var button = _lobby.Bottom[3];
        button.sceneName = sceneName;
        button.pageName = "Clan";
        var builtBefore = _lobby.Pages;

        button.OnPointerDown(default);
        button.OnPointerUp(default);
        _lobby.Host.RunFrames(1);

        Assert.Equal(activeAfter, _lobby.World.Scenes.ActiveSceneName);
        Assert.NotEqual("Clan", PageManager.Instance?.currentPage?.pageName);
        if (sceneName == LobbyStage.LobbyScene) Assert.Same(builtBefore, PageManager.Instance);
    }

    private float[] Scales(BtnAnim button, Action start, int frames)
    {
        start();
        // The first sample precedes any frame, so it shows the step made by the press or release
        // itself.
        var scales = new List<float> { MathF.Round(button.Transform.LocalScale.X, 5) };
        for (var i = 1; i < frames; i++)
        {
            _lobby.Host.RunFrames(1);
            scales.Add(MathF.Round(button.Transform.LocalScale.X, 5));
        }
        return scales.ToArray();
    }
}
