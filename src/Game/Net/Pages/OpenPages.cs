using Engine.Core;

namespace Game.Net.Pages;

/// <summary>The pages the requests call back into, each registered by its page while that page exists. One per world.</summary>
public sealed class OpenPages
{
    /// <summary>The clan page while one exists.</summary>
    public IClanPage? ClanPage { get; set; }

    /// <summary>The settings page's transfer part while it exists.</summary>
    public ITransferPage? TransferPage { get; set; }

    /// <summary>The owner of the owned runes; the saves that send every owned list need it.</summary>
    public IRuneList? RuneList { get; set; }

    /// <summary>The box-opening screen while it is shown.</summary>
    public IBoxOpening? BoxOpening { get; set; }

    /// <summary>The store purchase in progress, while there is one.</summary>
    public IInAppPurchase? Purchase { get; set; }

    public static OpenPages Of(World world)
    {
        if (!world.Services.TryGet<OpenPages>(out var pages)) world.Services.Set(pages = new OpenPages());
        return pages;
    }
}
