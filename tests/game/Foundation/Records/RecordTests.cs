/*
 * Checks the small state holders: a status with actions, a bool turned by votes, config rows
 * filled from dictionaries, and a repeating delay. Most tests record calls in a list or counter
 * and compare the whole record, so both the order and the number of calls are fixed.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Records;

namespace Zenthra.Game.Tests.Foundation.Records;

public class RecordTests
{
    [Fact]
    public void StatesRunLeaveEnterAndTheEventInOrder()
    {
        List<string> calls = new();
        StatusObject status = new();
        status.leaveActions[3] = next => calls.Add("leave 3 for " + next);
        status.statusActions[3] = () => calls.Add("enter 3");
        status.statusChangeEvent += s => calls.Add("event " + s);
        status.status = 3;
        // Setting the same state again runs leave, enter and the event once more, unless
        // ignoreSameState is set as below.
        status.status = 3;
        status.clearStatus();
        Assert.Equal(
            new[]
            {
                "enter 3",
                "event 3",
                "leave 3 for 3",
                "enter 3",
                "event 3",
                "leave 3 for -1",
                "event -1",
            },
            calls
        );
        status.ignoreSameState = true;
        status.status = -1;
        Assert.Equal(7, calls.Count);
    }

    [Fact]
    public void UpdatesUseTheDefaultOnlyWhenTheStateHasNone()
    {
        List<string> calls = new();
        StatusObject status = new() { defaultUpdateAction = _ => calls.Add("default") };
        // State -1 means no state: this update and the last one call nothing, not even the
        // default. State 2 has no action of its own and takes the default.
        status.update(0);
        status.updateActions[1] = _ => calls.Add("one");
        status.status = 2;
        status.update(0);
        status.status = 1;
        status.update(0);
        status.status = -1;
        status.update(0);
        Assert.Equal(new[] { "default", "one" }, calls);
    }

    [Fact]
    public void VotesTurnTheBoolOverUntilWithdrawn()
    {
        BoolObject flag = new(false);
        int changes = 0;
        flag.changeResultEvent += _ => changes++;
        flag.result = true;
        flag.result = true;
        // Two votes for true were cast and this withdraws one, so the result stays true until the
        // next. The event fires only when the result turns, twice in all.
        flag.result = false;
        Assert.True(flag.result);
        flag.result = false;
        Assert.False(flag.result);
        Assert.Equal(2, changes);

        BoolObject shared = new(true);
        using (BoolObjectUnitQuote voter = new(shared))
        {
            voter.result = false;
            // A voter holds one vote however often it repeats it, and leaving the using block
            // withdraws it.
            voter.result = false;
            Assert.False(shared.result);
        }
        Assert.True(shared.result);
        Assert.Equal(0, shared.count);
    }

    [Fact]
    public void ConfigRowsTakeTheKeyAsId()
    {
        NSConfigObject row = new();
        row.initialize("42", new Dictionary<string, object?> { ["id"] = 7 });
        // The key passed in wins over the id of 7 in the row. Without a key or an id the field
        // goes back to 0.
        Assert.Equal(42, row.id);
        row.initialize(new Dictionary<string, object?>());
        Assert.Equal(0, row.id);
        NSWeightObject weighted = new();
        weighted.initialize(new Dictionary<string, object?> { ["id"] = 2, ["weight"] = 5 });
        Assert.Equal((2, 5), (weighted.id, weighted.weight));
    }

    [Fact]
    public void DelaysFireEachTimeThePeriodFills()
    {
        DelayObject delay = new() { delay = 1 };
        int fired = 0;
        delay.onUpdateCall = () => fired++;
        List<int> firedAt = new();
        for (int i = 1; i <= 6; i++)
        {
            delay.update(0.4f);
            if (fired == firedAt.Count + 1)
                firedAt.Add(i);
        }
        // Steps of 0.4 fill the period of 1 at the third step, with 1.2, and again three steps
        // later.
        Assert.Equal(new[] { 3, 6 }, firedAt);
        DelayObject fresh = new();
        fresh.update(1e30f);
        Assert.Equal(1e30f, fresh.totalDelay);
    }
}
