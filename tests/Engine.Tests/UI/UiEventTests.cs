/*
 * Checks the listener lists of UiEvent and UiValueEvent: adding, removing, replacing, and changing
 * them while a call is running. Listeners record what they hear, so the lists show who was called
 * and in what order.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void Listeners_changed_during_a_call_take_effect_from_the_next_call()
    {
        var heard = new List<string>();
        var click = new UiEvent();
        Action second = () => heard.Add("second");
        Action added = () => heard.Add("added");
        click.AddListener(() =>
        {
            heard.Add("first");
            click.RemoveListener(second);
            click.AddListener(added);
        });
        click.AddListener(second);

        click.Invoke();
        // The first listener has already removed the second, which is still called because this
        // call keeps the listeners it began with.
        Assert.Equal(["first", "second"], heard);
        heard.Clear();
        click.Invoke();
        Assert.Equal(["first", "added"], heard);
        // Both calls added another copy of "added", which makes three with the first listener;
        // removing the absent "second" again did nothing.
        Assert.Equal(3, click.ListenerCount);
    }

    [Fact]
    public void Removing_takes_out_one_copy_of_a_listener_added_twice()
    {
        var values = new List<int>();
        var changed = new UiValueEvent<int>();
        // Kept in a variable so that adding and removing use the same delegate.
        Action<int> record = values.Add;
        changed.AddListener(record);
        changed.AddListener(record);
        changed.RemoveListener(record);
        changed.Invoke(7);
        Assert.Equal([7], values);

        changed.RemoveAllListeners();
        changed.Invoke(8);
        Assert.Equal([7], values);
    }

    [Fact]
    public void Setting_a_listener_replaces_all_others()
    {
        var heard = new List<string>();
        var click = new UiEvent();
        click.AddListener(() => heard.Add("old"));
        click.SetListener(() => heard.Add("new"));
        click.Invoke();
        Assert.Equal(["new"], heard);
        Assert.Equal(1, click.ListenerCount);
    }
}
