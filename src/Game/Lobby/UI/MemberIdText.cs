using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Net.Endpoints;

namespace Game.Lobby.UI;

/// <summary>
/// The label with the player's member number, kept for the whole run: it keeps its layout text until the member
/// record is loaded, then shows the number once. A second copy removes itself.
/// </summary>
public sealed class MemberIdText : SingletonComponent<MemberIdText>
{
    public Label? idText { get; set; }

    protected override void OnCreated() => GameObject.KeepAcrossScenes = true;

    protected override void OnStart() => StartRoutine(WaitAndShow());

    private IEnumerator WaitAndShow()
    {
        yield return Wait.Until(static () => GameManager.Instance is { MemberNo: not -1 });
        if (idText is not null && GameManager.Instance is { } player) idText.Text = MailSaves.MemberNoInZorviApi(player);
    }
}
