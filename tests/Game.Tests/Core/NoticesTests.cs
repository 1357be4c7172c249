/*
 * Checks that Notices delivers each notice to the handlers added for its type, in order, and that
 * handlers can be removed even during delivery. Handlers write to a shared list, whose order is
 * the evidence; xUnit creates the class anew for each test, so the list starts empty.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class NoticesTests
{
    private readonly record struct Ping(int Value);

    private readonly record struct Other;

    private readonly Notices _notices = new();
    private readonly List<string> _heard = new();

    [Fact]
    public void Handlers_hear_their_own_notice_type_in_the_order_added_and_a_notice_nobody_hears_is_silent()
    {
        _notices.Add<Ping>(p => _heard.Add("first " + p.Value));
        _notices.Add<Ping>(p => _heard.Add("second " + p.Value));
        _notices.Add<Other>(_ => _heard.Add("other"));
        _notices.Raise(new Ping(3));
        _notices.Raise(new Other());
        new Notices().Raise(new Ping(4));
        Assert.Equal(["first 3", "second 3", "other"], _heard);
    }

    /// <summary>
    /// Once removes itself during the first round, yet Always, added after it, must still hear that
    /// round.
    /// </summary>
    [Fact]
    public void A_removed_handler_hears_no_more_and_one_removed_while_raising_still_ends_that_round()
    {
        void Once(Ping p)
        {
            _heard.Add("once " + p.Value);
            _notices.Remove<Ping>(Once);
        }
        void Always(Ping p) => _heard.Add("always " + p.Value);
        _notices.Add<Ping>(Once);
        _notices.Add<Ping>(Always);
        _notices.Raise(new Ping(1));
        _notices.Raise(new Ping(2));
        _notices.Remove<Ping>(Always);
        // Removing a handler that is already gone must do nothing.
        _notices.Remove<Ping>(Always);
        _notices.Raise(new Ping(3));
        Assert.Equal(["once 1", "always 1", "always 2"], _heard);
    }
}
