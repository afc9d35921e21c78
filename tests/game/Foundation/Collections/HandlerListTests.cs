using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Collections;

namespace Zenthra.Game.Tests.Foundation.Collections;

public class HandlerListTests
{
    [Fact]
    public void ACallSeesTheHandlersAsTheyStoodWhenItBegan()
    {
        var list = new HandlerList();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        Action first = () =>
        {
            calls.Add("first");
            // Taken off and added during the call: the second still runs now, the late one only next time.
            list.Remove(second);
            list.Add(late);
        };
        list.Add(first);
        list.Add(second);
        list.Invoke();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        list.Remove(first);
        list.Invoke();
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void RemovingTakesTheLastTimeAHandlerWasAdded()
    {
        var list = new HandlerList();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        list.Add(a);
        list.Add(b);
        list.Add(a);
        list.Remove(a);
        list.Remove(() => calls.Add("never added"));
        list.Invoke();
        Assert.Equal(["a", "b"], calls);
    }
}
