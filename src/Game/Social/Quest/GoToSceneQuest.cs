/*
 * Ends the inherited watch once the active scene's name equals the row's text, which
 * SetDetailNeedStr puts in place of the default.
 */
namespace Game.Social.Quest;

/// <summary>Enter a scene, named by the row.</summary>
public sealed class GoToSceneQuest : ConditionQuest
{
    public string sceneName { get; private set; } = "TrainingAttack";

    public override void SetDetailNeedStr(string detailNeedStr) => sceneName = detailNeedStr;

    protected override bool IsTaskDone() => World.Scenes.ActiveSceneName == sceneName;
}
