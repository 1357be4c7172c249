/*
 * Checks where the stage's side walls stand with the static notch flag off and on, and that a
 * starting DeviceManager clears that flag. Wall positions are projected through the hero's camera
 * into viewport fractions, so the expected numbers do not depend on the screen size.
 */
using Game.Core;
using Game.Tests.Data;

namespace Game.Tests.Battle.Modes;

[Collection(StaticTablesCollection.Name)]
public sealed class NotchLayoutTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public void Dispose()
    {
        _stage.Dispose();
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0.05f, 0.95f)]
    public void The_side_walls_stand_in_from_the_edges_only_with_the_notch_flag(bool notch, float left, float right)
    {
        // Set before Start, because the walls are already placed by the time Start returns.
        DeviceManager.deviceIsIphoneX = notch;

        _stage.Start();

        var camera = _stage.Hero.mainCamera;
        Assert.Equal(left, camera.WorldToViewportPoint(_stage.Mode.WallLeft!.Transform.Position).X, 0.0001f);
        Assert.Equal(right, camera.WorldToViewportPoint(_stage.Mode.WallRight!.Transform.Position).X, 0.0001f);
        Assert.Equal(0.5f, camera.WorldToViewportPoint(_stage.Mode.WallLeft.Transform.Position).Y, 0.0001f);
    }

    [Fact]
    public void The_device_manager_clears_the_flag_when_it_starts()
    {
        DeviceManager.deviceIsIphoneX = true;

        _stage.World.CreateObject("DeviceManager").AddComponent<DeviceManager>();
        _stage.Host.RunFrames(1);

        Assert.False(DeviceManager.deviceIsIphoneX);
    }
}
