/*
 * Drives the rune page through the focus ring to show that breaking down and choosing runes to mix
 * need no pointer. Press tabs to an object's button, strokes Enter and runs two frames, so the
 * next lookup sees the page as that press left it. Back is sent through the host.
 */
using Engine.Core;
using Engine.Input;
using Game.Lobby.UI;
using Game.Tests.Data;

namespace Game.Tests.Lobby.Runes;

/// <summary>The rune page by keyboard alone: Tab to a card or button, Enter to press it, Escape to step back out of a mode.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class RuneKeyboardTests : IDisposable
{
    /// <summary>
    /// A row holds kind, grade, value and a mounting index for each of three decks, where -1 means
    /// not mounted. The first rune sits in deck 0, so cards 1 to 3 are the free ones.
    /// </summary>
    private readonly RuneLobby _lobby = new("0,0,0.5,0,-1,-1\n3,1,0.5,-1,-1,-1\n11,1,0.5,-1,-1,-1\n15,1,0.5,-1,-1,-1\n");

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void A_card_breaks_down_in_clean_mode_and_the_mix_mode_opens_and_closes_from_the_keyboard()
    {
        Press(Named("RuneClean"));
        Assert.True(_lobby.Page.isClearMode);
        Press(_lobby.Page.runeList[1].GameObject);
        Press(Named("CleanBreak"));
        _lobby.AnswerAll();
        Assert.Equal(3, RuneManagerCount());
        Assert.False(_lobby.Page.isClearMode);

        Press(Named("RuneMixMode"));
        Assert.True(_lobby.Page.isMixMode);
        Press(Named("MixGrade1"));
        // Three runes are left after the breakdown, so cards 1 and 2 are now the two free A runes.
        Press(_lobby.Page.runeList[1].GameObject);
        Press(_lobby.Page.runeList[2].GameObject);
        Assert.Equal(2, _lobby.Page.selectCountToMix);
        _lobby.Host.PressBack();
        _lobby.Host.RunFrames(2);
        Assert.False(_lobby.Page.isMixMode);
        Assert.Equal(RunePageLayoutName, PageManager.Instance!.currentPage!.pageName);
    }

    private const string RunePageLayoutName = Game.Scenes.RunePageLayout.PageName;

    private static int RuneManagerCount() => Game.Data.RuneManager.dataObtainRuneList.Count;

    private GameObject Named(string name) => _lobby.Growth.World.FindByName(name)!;

    // Tabs the focus ring onto the object's button, then presses Enter.
    private void Press(GameObject target)
    {
        var focus = _lobby.Growth.World.FindObjectOfType<KeyboardFocus>()!;
        // The limit of 300 Tabs ends the search when the ring never reaches the target; the check
        // below then fails instead of the loop running forever.
        for (var i = 0; i < 300 && !ReferenceEquals(focus.Focused?.GameObject, target); i++) Stroke(Key.Tab);
        Assert.Same(target, focus.Focused?.GameObject);
        Stroke(Key.Enter);
        _lobby.Host.RunFrames(2);
    }

    private void Stroke(Key key) => _lobby.Host.StrokeKey(key, 1);
}
