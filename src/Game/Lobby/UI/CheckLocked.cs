using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Data;

namespace Game.Lobby.UI;

/// <summary>
/// The scene's numbered locks: marked objects are shown exactly while their lock has the value they were marked
/// with. Lock 0 is the sixth box slot; it is applied one frame after the scene starts, so every marker has
/// registered, and again whenever the slot's lock changes.
/// </summary>
public sealed class CheckLocked : SingletonComponent<CheckLocked>
{
    public const int SixthBoxSlot = 0;

    private bool? _appliedSixthSlot;

    public Dictionary<int, Dictionary<bool, List<GameObject>>> objsDic { get; } = new();

    public void Add(int key, bool keyOfTurnningOnOffByValue, GameObject addObj)
    {
        if (!objsDic.TryGetValue(key, out var inside)) objsDic[key] = inside = new Dictionary<bool, List<GameObject>>();
        AddToInsideDic(inside, keyOfTurnningOnOffByValue, addObj);
    }

    public static void AddToInsideDic(Dictionary<bool, List<GameObject>> inside, bool flag, GameObject addObj)
    {
        if (!inside.TryGetValue(flag, out var list)) inside[flag] = list = new List<GameObject>();
        list.Add(addObj);
    }

    /// <summary>Shows each object listed under <paramref name="key"/> whose flag equals <paramref name="value"/>, hides the others.</summary>
    public void UpdateLock(int key, bool value)
    {
        if (!objsDic.TryGetValue(key, out var inside)) return;
        foreach (var (flag, list) in inside)
        {
            list.RemoveAll(static o => !o.IsAlive);
            foreach (var marked in list) marked.SetActive(flag == value);
        }
    }

    protected override void OnStart() => StartRoutine(WaitAndApply());

    protected override void OnUpdate()
    {
        // The slot's lock is a plain flag of the box records; following it here keeps the records free of UI hooks.
        if (_appliedSixthSlot is { } applied && applied != DataObtainBox.IsLocked6thSlot) ApplySixthSlot();
    }

    private IEnumerator WaitAndApply()
    {
        yield return Wait.NextFrame;
        ApplySixthSlot();
    }

    private void ApplySixthSlot()
    {
        _appliedSixthSlot = DataObtainBox.IsLocked6thSlot;
        UpdateLock(SixthBoxSlot, DataObtainBox.IsLocked6thSlot);
    }
}
