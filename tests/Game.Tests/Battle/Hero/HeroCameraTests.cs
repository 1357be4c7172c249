/*
 * Tests the hero's choice between a shaking and a still camera, and the focus zoom that runs on
 * the shaking one. A StageFixture builds the battle stage, and the tests read and write the camera
 * preference through the same store the hero uses. A preference written before Start decides the
 * opening camera; one written later waits until the hero is told to apply it. Zoom tests then step
 * the host frame by frame and compare the main camera's position and size.
 */
using System.Numerics;
using Engine.Preferences;
using Game.Battle.Hero;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.Hero;

[Collection(StaticTablesCollection.Name)]
public sealed class HeroCameraTests : IDisposable
{
    /// <summary>
    /// Frames that cover the half-second zoom: 30 steps of 1/60 second and one spare, so the end
    /// values can be compared exactly.
    /// </summary>
    private const int HalfSecondFrames = 31;
    private readonly StageFixture _stage = new();

    private PreferenceStore Prefs => _stage.World.Services.Get<PreferenceStore>();
    private MainManager Hero => _stage.Hero;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_stored_setting_picks_the_shaking_or_the_still_camera_as_the_one_main_camera(int? stored, bool shake)
    {
        // A null row leaves the preference unset and so checks the default, which is shake on. The
        // write comes before Start because the camera is picked there.
        if (stored is { } value) Prefs.SetInt(MainManager.cameraShakePref, value);

        _stage.Start();

        Assert.Equal(shake, Hero.IsShake);
        Assert.Same(shake ? Hero.shakeCamera : Hero.unshakeCamera, Hero.mainCamera);
        Assert.True(Hero.mainCamera.Enabled && Hero.mainCamera.IsMain);
        var other = shake ? Hero.unshakeCamera : Hero.shakeCamera;
        Assert.False(other.Enabled || other.IsMain);
    }

    [Fact]
    public void Switching_the_camera_stores_the_setting_and_a_change_applies_the_opposite()
    {
        _stage.Start();

        Hero.SetShakeCameraActive(false);
        Assert.Same(Hero.unshakeCamera, Hero.mainCamera);
        // The fallback of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, Prefs.GetInt(MainManager.cameraShakePref, -1));

        Hero.ChangeShakeCameraActive();
        Assert.Same(Hero.shakeCamera, Hero.mainCamera);
        Assert.Equal(1, Prefs.GetInt(MainManager.cameraShakePref, -1));
        Assert.False(Hero.unshakeCamera.Enabled);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_settings_set_up_applies_the_stored_setting_and_shows_it_on_the_switch(int stored, bool shake)
    {
        _stage.Start();
        // Written after Start, so the stage is still on the default shaking camera and the 0 row
        // needs a real switch.
        Prefs.SetInt(MainManager.cameraShakePref, stored);
        var shown = new List<bool>();

        Hero.InitShakeCameraSetting(shown.Add);

        Assert.Equal([shake], shown);
        Assert.Same(shake ? Hero.shakeCamera : Hero.unshakeCamera, Hero.mainCamera);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_focus_zooms_onto_the_hero_in_half_a_second_of_real_time(float timeScale)
    {
        _stage.Start();
        var heroX = Hero.charactor.Position.X;
        // At a time scale of 0 a zoom driven by scaled time would never move, so that row proves
        // it runs on real time.
        _stage.World.Time.TimeScale = timeScale;

        Hero.SetFocusToChar();
        _stage.Host.RunFrames(HalfSecondFrames);

        Assert.Equal(new Vector2(heroX, MainManager.FocusY), Hero.mainCamera.Transform.LocalPosition);
        Assert.Equal(MainManager.FocusSize, Hero.mainCamera.OrthographicSize);
    }

    [Fact]
    public void The_focus_moves_part_of_the_way_each_frame()
    {
        _stage.Start();

        Hero.SetFocusToChar();
        _stage.Host.RunFrames(3);

        var size = Hero.mainCamera.OrthographicSize;
        // The 0.1 margins at both ends reject a zoom that has not begun as well as one that jumps
        // straight to its end.
        Assert.InRange(size, MainManager.FocusSize + 0.1f, MainManager.DefaultOrthographicSize - 0.1f);
    }

    [Fact]
    public void With_camera_shake_off_the_focus_does_nothing()
    {
        Prefs.SetInt(MainManager.cameraShakePref, 0);
        _stage.Start();

        Hero.SetFocusToChar();
        _stage.Host.RunFrames(HalfSecondFrames);

        Assert.Equal(Vector2.Zero, Hero.mainCamera.Transform.LocalPosition);
        Assert.Equal(MainManager.DefaultOrthographicSize, Hero.mainCamera.OrthographicSize);
    }

    [Fact]
    public void Releasing_the_focus_mid_zoom_puts_the_camera_back_for_good()
    {
        _stage.Start();
        Hero.SetFocusToChar();
        _stage.Host.RunFrames(5);

        Hero.ReleaseFocus();
        // Runs past the time the zoom would have finished, so a zoom still alive after the release
        // would show up as a moved camera.
        _stage.Host.RunFrames(HalfSecondFrames);

        Assert.Equal(Vector2.Zero, Hero.mainCamera.Transform.LocalPosition);
        Assert.Equal(MainManager.DefaultOrthographicSize, Hero.mainCamera.OrthographicSize);
    }
}
