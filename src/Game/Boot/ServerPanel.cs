using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Boot;

/// <summary>The title's server picker with a preview of this device's hero on the selected server.</summary>
public sealed class ServerPanel : DropDownPanel<ServerChangeBtn>
{
    /// <summary>Makes the button of one server; set by the scene, which owns the look.</summary>
    public Func<ServerData, ServerChangeBtn>? buttonFactory { get; set; }

    public GameObject? parentObj { get; set; }
    public Label? nicknameText { get; set; }
    public Label? levelText { get; set; }

    public UiImage? maskSr { get; set; }
    public UiImage? gloveLSr { get; set; }
    public UiImage? gloveRSr { get; set; }
    public UiImage? capeSr { get; set; }

    /// <summary>The mask, glove and cape packs, set by the scene: mask picture 0 is the bare face, the last glove and cape ones are bare.</summary>
    public IReadOnlyList<Sprite> maskSps { get; set; } = [];
    public IReadOnlyList<Sprite> gloveSps { get; set; } = [];
    public IReadOnlyList<Sprite> capeSps { get; set; } = [];

    public Sprite? nullMaskSp => maskSps.Count > 0 ? maskSps[0] : null;

    protected override void OnStart() => StartRoutine(IeStart());

    /// <summary>Adds the button of the server at that place of the list.</summary>
    public void AddServer(ServerData data, int index)
    {
        if (buttonFactory is null) return;
        var btn = buttonFactory(data);
        btn.data = data;
        btn.panel = this;
        btn.index = index;
        btnList.Add(btn);
    }

    public void ChangeServer(ServerChangeBtn btn) => Choose(btn, () =>
    {
        var manager = ServerManager.Instance;
        if (manager is null) return;
        manager.Select(btn.data);
        SetCharacter(btn.index < manager.simpleUserDataList.Count ? manager.simpleUserDataList[btn.index] : null);
    });

    /// <summary>Shows the device's hero of that probe; an empty preview without an account.</summary>
    public void SetCharacter(SimpleUserData? userData)
    {
        var known = userData is { HasAccount: true };
        if (nicknameText is not null) nicknameText.Text = known ? userData!.nickname : "";
        if (levelText is not null) levelText.Text = "lv." + (known ? userData!.level : "0");
        var preview = HeroPreview.Of(userData, maskSps.Count, gloveSps.Count, capeSps.Count);
        Show(maskSr, maskSps, preview.MaskPicture);
        Show(gloveLSr, gloveSps, preview.GlovePicture);
        Show(gloveRSr, gloveSps, preview.GlovePicture);
        Show(capeSr, capeSps, preview.CapePicture);
    }

    private static void Show(UiImage? image, IReadOnlyList<Sprite> pack, int picture)
    {
        if (image is not null && picture >= 0 && picture < pack.Count) image.Sprite = pack[picture];
    }

    private IEnumerator IeStart()
    {
        yield return Wait.Until(static () => LocalizeManager.languageSettingComplete);
        yield return Wait.Until(static () => ServerManager.Instance is { loadingComplete: true });
        var current = ServerManager.Instance!.currentServerId;
        foreach (var btn in btnList.ToArray())
        {
            if (btn.data.serverId == current) ChangeServer(btn);
        }
        parentObj?.SetActive(true);
    }
}
