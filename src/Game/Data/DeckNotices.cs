using Engine.Core;

namespace Game.Data;

/// <summary>
/// The world's "deck changed" notice: each listener names its place (<see cref="DeckRefresh"/>), and a switch tells
/// them in that fixed order whatever order they joined in. Beside it, "deck skills changed" for what depends on the
/// current deck's skills (the rune cool-down factor), and "runes changed" for play's mounted runes. Components join when created and leave when destroyed; the
/// notice ends with its world, so no listener outlives the run.
/// </summary>
public sealed class DeckNotices
{
    private readonly List<(DeckRefresh Place, Action Refresh)> _listeners = new();
    private readonly List<Action> _skillListeners = new();
    private readonly List<Action> _runeListeners = new();

    public static DeckNotices Of(World world)
    {
        if (!world.Services.TryGet<DeckNotices>(out var notices)) world.Services.Set(notices = new DeckNotices());
        return notices;
    }

    /// <summary>Joins at <paramref name="place"/>; listeners of one place are told in the order they joined.</summary>
    public void Listen(DeckRefresh place, Action refresh)
    {
        var at = _listeners.FindIndex(l => l.Place > place);
        _listeners.Insert(at < 0 ? _listeners.Count : at, (place, refresh));
    }

    public void StopListening(Action refresh) => _listeners.RemoveAll(l => l.Refresh == refresh);

    public void ListenSkills(Action refresh) => _skillListeners.Add(refresh);

    public void StopListeningSkills(Action refresh) => _skillListeners.Remove(refresh);

    public void ListenRunes(Action refresh) => _runeListeners.Add(refresh);

    public void StopListeningRunes(Action refresh) => _runeListeners.Remove(refresh);

    /// <summary>Tells that the owned runes or their mounts changed (a mount, a break-down, a mix, a making).</summary>
    public void RunesChanged()
    {
        foreach (var refresh in _runeListeners.ToArray()) refresh();
    }

    /// <summary>Tells every listener, in place order, that the current deck is another one now.</summary>
    public void DeckChanged()
    {
        // A listener may leave while being told (its object destroyed), so the list is copied first.
        foreach (var (_, refresh) in _listeners.ToArray()) refresh();
    }

    /// <summary>Tells that the skills of the current deck changed (equipped, released or levelled).</summary>
    public void SkillsChanged()
    {
        foreach (var refresh in _skillListeners.ToArray()) refresh();
    }
}
