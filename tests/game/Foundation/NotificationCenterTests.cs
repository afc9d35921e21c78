/*
 * Checks who is called when a notification is posted, what removal answers and how posts limited
 * to one delivery behave. Each test builds its own centre, so registrations and the memory of such
 * posts do not leak between tests.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Notifications;

namespace Zenthra.Game.Tests.Foundation;

public class NotificationCenterTests
{
    [Fact]
    public void DeliversToASnapshotOfTheTargets()
    {
        NotificationCenter center = new();
        List<string> calls = new();
        object first = new();
        void Count(NotificationMessage m) => calls.Add("count " + m.UserInfo);
        center.Register("Hit", first, Count);
        center.Register("Hit", first, Count);
        // This handler removes the first target while the post is being delivered. A null handler
        // drops both of its registrations, so the second post reaches neither.
        center.Register("Hit", "Guide1Trigger", _ => center.RemoveRegister("Hit", first, null));
        center.Post("Hit", null, 1);
        Assert.Equal(new[] { "count 1", "count 1" }, calls);
        center.Post("Hit", null, 2);
        Assert.Equal(2, calls.Count);
        center.Post("Nobody");
    }

    [Fact]
    public void RemovingAHandlerLeavesOneCallAndAnswersForTheTarget()
    {
        NotificationCenter center = new();
        int calls = 0;
        void Count(NotificationMessage m) => calls++;
        object target = new();
        center.Register("A", target, Count);
        center.Register("A", target, Count);
        Assert.True(center.RemoveRegister("A", target, Count));
        // The answer tells whether the target was registered, not whether this handler was found:
        // the unknown lambda removes nothing and still gets true.
        Assert.True(center.RemoveRegister("A", target, _ => { }));
        center.Post("A");
        Assert.Equal(1, calls);
        Assert.False(center.RemoveRegister(null));
        center.Register("B", target, Count);
        Assert.True(center.RemoveRegister(target));
        center.Post("B");
        Assert.Equal(1, calls);
    }

    [Fact]
    public void OnceOnlyPostsWaitForClear()
    {
        NotificationCenter center = new();
        int calls = 0;
        center.Register("Once", "t", _ => calls++);
        center.Post("Once", null, null, true);
        center.Post("Once", null, null, true);
        Assert.Equal(1, calls);
        // Clear forgets which posts were used up but keeps the registrations, so the next two
        // posts both arrive and the count goes from 1 to 3.
        center.Clear();
        center.Post("Once", null, null, true);
        center.Post("Once");
        Assert.Equal(3, calls);
    }
}
