/*
 * Maps a quest row's detail type to a name word and to the component that watches it, both held in
 * one table so they cannot drift apart.
 */
using Engine.Core;

namespace Game.Social.Quest;

/// <summary>The watcher kind of each play-type detail type, and the word its object is named by.</summary>
public static class PlayTypeQuestKinds
{
    /// <summary>
    /// The position is the detail type, so 3 is LevelCheck and 6 is GetMask. Inserting or
    /// reordering entries would give existing rows another watcher; a new kind goes at the end.
    /// </summary>
    private static readonly (string Word, Func<GameObject, PlayTypeQuest> Add)[] Kinds =
    [
        ("Tutorial", o => o.AddComponent<TutorialQuest>()),
        ("GoToScene", o => o.AddComponent<GoToSceneQuest>()),
        ("TimeCheck", o => o.AddComponent<TimeCheckQuest>()),
        ("LevelCheck", o => o.AddComponent<LevelCheckQuest>()),
        ("AdsWatch", o => o.AddComponent<AdsQuest>()),
        ("GoToPage", o => o.AddComponent<GoToPageQuest>()),
        ("GetMask", o => o.AddComponent<GetMaskQuest>()),
        ("GetSkill", o => o.AddComponent<SkillQuest>()),
        ("UnknownQuest", o => o.AddComponent<CheckNumberQuest>()),
        ("ClanRaidLevel", o => o.AddComponent<ClanContributeLevelQuest>()),
        ("ClanRegister", o => o.AddComponent<ClanRegisterQuest>()),
        ("BoxOpen", o => o.AddComponent<BoxOpenQuest>()),
    ];

    public static bool IsKnown(int detailType) => detailType >= 0 && detailType < Kinds.Length;

    /// <summary>
    /// Throws for a type outside the table, as AddTo does; IsKnown tells beforehand.
    /// </summary>
    public static string Word(int detailType) => Kinds[detailType].Word;

    public static PlayTypeQuest AddTo(GameObject target, int detailType) => Kinds[detailType].Add(target);
}
