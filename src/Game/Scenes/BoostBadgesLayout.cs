using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Social.Shop;

namespace Game.Scenes;

/// <summary>
/// The home page's two package-boost badges, coins x3 and experience x3, each with its time left, at the left of the
/// social buttons' row (where the first-visit help stands once, before any stage is cleared).
/// </summary>
public static class BoostBadgesLayout
{
    public const float Width = 140f;
    private const float Height = SocialButtonsLayout.ButtonHeight;

    public static BoostManager Build(World world, RectTransform homePage)
    {
        var holder = Ui.Box(homePage, "Boosts", 20, SocialButtonsLayout.RowY, Width * 2 + 10, Height);
        var manager = holder.GameObject.AddComponent<BoostManager>();
        var coin = Ui.ArtOf(world).Get(SpriteSetNames.currencySprites)[CurrencyPainter.Coin];
        (manager.coinBoostObj, manager.coinBoostText) = Badge(holder, "CoinBoost", 0, coin, "x3");
        (manager.expBoostObj, manager.expBoostText) = Badge(holder, "ExpBoost", Width + 10, null, "EXP x3");
        return manager;
    }

    private static (GameObject, Label) Badge(RectTransform holder, string name, float x, Sprite? icon, string caption)
    {
        var badge = Ui.Panel(holder, name, x, 0, Width, Height, UiFace.Badge);
        var captionX = 4f;
        if (icon is not null)
        {
            Ui.Image(Ui.Box(badge, "Icon", 6, 11, 28, 28), Color.White, icon).RaycastTarget = false;
            captionX = 36f;
        }
        Ui.Text(badge, "Caption", captionX, 24, Width - captionX - 4, 24, caption, 20, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var time = Ui.Text(badge, "Time", captionX, 3, Width - captionX - 4, 22, "", 17, TextAnchor.MiddleCenter, ArtPalette.Ink);
        badge.GameObject.SetActive(false);
        return (badge.GameObject, time);
    }
}
