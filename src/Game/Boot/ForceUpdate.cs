using System.Collections;
using Engine.Core;
using Engine.Device;
using Engine.Routines;
using Game.Core;

namespace Game.Boot;

/// <summary>The update scene: after a second it sends the player to the game's store page.</summary>
public sealed class ForceUpdate : Component
{
    protected override void OnStart() => StartRoutine(IeOpenStore());

    private IEnumerator IeOpenStore()
    {
        yield return Wait.Seconds(1f);
        World.Services.Get<IDevice>().OpenUrl(Const.REVIEW_URL(World.Services.Get<GameSettings>().StorePackageId));
    }
}
