/*
 * Pins that HandlerList calls its handlers as a C# event would: in the order added, with a call
 * running over the handlers present when it began. Changes made by a handler during a call take
 * effect from the next one. The tests check this directly, then by running one script of changes
 * through a real event and through the list, and last with listener objects mixed among delegates.
 */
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
        // With first gone, the next call changes nothing more; second was removed during the
        // earlier call, so only late is left.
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
        // The list is a, b, a. Taking the last a leaves a, b; taking the first would leave b, a.
        list.Remove(a);
        // This lambda is a new delegate equal to none in the list, so removing it does nothing.
        list.Remove(() => calls.Add("never added"));
        list.Invoke();
        Assert.Equal(["a", "b"], calls);
    }

    // The same handlers and changes, through an event and through the list: handlers taken off, added and the
    // whole emptied in the middle of a call, a handler added twice and taken off once.
    private static List<string> Calls(
        Action<Action<int>> add,
        Action<Action<int>> remove,
        Action clear,
        Action<int> invoke
    )
    {
        var calls = new List<string>();
        Action<int> a = v => calls.Add("a" + v);
        Action<int> b = v => calls.Add("b" + v);
        Action<int> late = v => calls.Add("late" + v);
        // On 2 it empties the handlers in the middle of the call, yet those after it must still
        // run in that call.
        Action<int> clearing = v =>
        {
            calls.Add("clearing" + v);
            if (v == 2)
            {
                clear();
                add(late);
            }
        };
        Action<int> changing = v =>
        {
            calls.Add("changing" + v);
            if (v == 1)
            {
                remove(b);
                add(late);
            }
        };
        add(a);
        add(changing);
        add(b);
        add(a);
        // Call 1 runs a, changing, b, a and leaves a, changing, a, late. After the next three
        // changes the order is a, changing, late, clearing, b; call 2 runs all five and leaves
        // only late for call 3.
        invoke(1);
        remove(a);
        add(clearing);
        add(b);
        invoke(2);
        invoke(3);
        return calls;
    }

    [Fact]
    public void AListOfValueHandlersCallsAsAnEventWould()
    {
        Action<int>? handlers = null;
        // A plain delegate field serves as the reference, since += and -= build a new delegate and
        // a running call keeps the old one.
        List<string> byEvent = Calls(
            h => handlers += h,
            h => handlers -= h,
            () => handlers = null,
            v => handlers?.Invoke(v)
        );
        var list = new HandlerList<int>();
        List<string> byList = Calls(list.Add, list.Remove, list.Clear, list.Invoke);
        Assert.Equal(byEvent, byList);
        // Guards against two equal but empty endings: late must have survived the clearing and run
        // in call 3.
        Assert.Contains("late3", byList);
    }

    /// <summary>
    /// Has both interfaces so that one object fits either list. It defines no equality of its own,
    /// so two listeners with the same name remain different.
    /// </summary>
    private sealed class Listener(List<string> calls, string name) : IListHandler, IListHandler<int>
    {
        public void OnListCall() => calls.Add(name);

        public void OnListCall(int value) => calls.Add(name + value);
    }

    [Fact]
    public void AnObjectTakesItsPlaceAmongTheDelegatesAndLeavesAsItself()
    {
        var calls = new List<string>();
        var one = new Listener(calls, "one");
        var two = new Listener(calls, "two");
        var list = new HandlerList();
        list.Add(one);
        list.Add(() => calls.Add("a"));
        list.Add(two);
        list.Add(one);
        // The order one, a, two, one loses its last entry, so one still runs first.
        list.Remove(one); // the last time it was added
        list.Remove(new Listener(calls, "one")); // an equal-looking one is another object
        list.Invoke();
        Assert.Equal(["one", "a", "two"], calls);
        calls.Clear();
        var values = new HandlerList<int>();
        values.Add(two);
        values.Add(v => calls.Add("b" + v));
        values.Add(one);
        values.Remove(two);
        values.Invoke(4);
        Assert.Equal(["b4", "one4"], calls);
    }
}
