using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Data;

namespace Game.Social.Shop;

/// <summary>
/// A package card: the package's name and picture and, for a timed package, its time left, refreshed every second of
/// real time. A card hidden while its page stays shown leaves the page.
/// </summary>
public sealed class ShopListForPackage : ShopList
{
    public int packageId { get; set; }
    public Label? textName { get; set; }
    public Label? textHint { get; set; }
    public UiImage? packageIcon { get; set; }

    /// <summary>Package pictures in store order.</summary>
    public IReadOnlyList<Sprite> packagePictures { get; set; } = [];

    /// <summary>The page that removes the card when it is hidden; set by the page.</summary>
    public ShopPackageManager? page { get; set; }

    public DataPackage data => DataPackage.GetAt(packageId);

    protected override void OnStart()
    {
        var row = data;
        if (textName is not null) textName.Text = row.name;
        if (packageIcon is not null && row.spriteIndex < packagePictures.Count) packageIcon.Sprite = packagePictures[row.spriteIndex];
        if (textHint is null) return;
        textHint.Text = "";
        if (row.startAtId != -1) StartRoutine(RefreshHint(row.startAtId));
    }

    protected override void OnHidden()
    {
        if (page is { IsAlive: true } owner && owner.GameObject.ActiveInHierarchy) owner.RemoveChildAt(index);
    }

    private IEnumerator RefreshHint(int startAtId)
    {
        while (true)
        {
            textHint!.Text = DataPackage.remainTimeStringByStartId(startAtId);
            yield return Wait.RealSeconds(1f);
        }
    }
}
