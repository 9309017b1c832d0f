/*
 * Checks the key-value store behind Session.Instance and the change notices it raises. That
 * instance is shared, so the constructor empties it before subscribing and Dispose unsubscribes
 * before emptying it again. Record collects the notified keys, in order, for the tests to compare.
 */
using System.ComponentModel;
using Quillon.Utilities;

namespace Quillon.Toolkit.Tests.Utilities;

public sealed class SessionTests : IDisposable
{
    private readonly List<string?> notices = [];
    private readonly Session session = Session.Instance;

    public SessionTests()
    {
        session.Clear();
        session.PropertyChanged += Record;
    }

    public void Dispose()
    {
        session.PropertyChanged -= Record;
        session.Clear();
    }

    private void Record(object? sender, PropertyChangedEventArgs e)
    {
        Assert.Same(session, sender);
        notices.Add(e.PropertyName);
    }

    [Fact]
    public void Writes_notify_by_key_unless_the_very_object_is_stored_again()
    {
        var user = new object();
        session["user"] = user;
        session["user"] = user;
        // Each 4 is boxed into a new object, so the second write counts as a change although the
        // values are equal.
        session["roles"] = 4;
        session["roles"] = 4;
        // The key did not exist, yet storing null under it still raises a notice.
        session["gone"] = null;
        session["user"] = null;

        Assert.Equal(["user", "roles", "roles", "gone", "user"], notices);
        Assert.Null(session["user"]);
        Assert.Null(session["gone"]);
        Assert.Equal(4, session["roles"]);
    }

    [Fact]
    public void Keys_are_exact_and_values_shared()
    {
        var list = new List<int>();
        session["home_data"] = list;
        list.Add(1);

        Assert.Same(list, session["home_data"]);
        Assert.Null(session["Home_Data"]);
        Assert.Equal(["home_data"], notices);
    }

    [Fact]
    public void Clear_removes_everything_silently()
    {
        session["a"] = "1";
        session["b"] = "2";
        // Drops the notices of the two writes, so that whatever remains comes from Clear.
        notices.Clear();

        session.Clear();

        Assert.Empty(notices);
        Assert.Null(session["a"]);
        Assert.Null(session["b"]);
    }

    [Fact]
    public void A_null_key_fails() => Assert.Throws<ArgumentNullException>(() => session[null!] = 1);
}
