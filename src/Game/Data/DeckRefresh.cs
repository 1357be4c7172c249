namespace Game.Data;

/// <summary>
/// The places that follow a deck switch, in the order they are told: the growth pages, the worn items of the hero,
/// the rune page and the rune effects of play, then the deck tabs, last the idle auto-play screen's skill icons.
/// </summary>
public enum DeckRefresh
{
    SkillPage,
    SupporterPage,
    MaskPage,
    HeroMask,
    GlovePage,
    HeroGlove,
    CapePage,
    HeroCape,
    RunePage,
    RuneEffects,
    DeckTabs,
    AutoIcons,
}
