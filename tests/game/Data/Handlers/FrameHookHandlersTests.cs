/*
 * Checks that FrameHookHandlers.of returns the handlers with a frame hook of their own in table
 * order, and that one instance asked repeatedly follows both a changed table and a different one.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Handlers;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Shell;

namespace Zenthra.Game.Tests.Data.Handlers;

public sealed class FrameHookHandlersTests
{
    // The notes handler keeps the base's empty frame hook; the recording one has a hook of its own.
    [Fact]
    public void OnlyHandlersWithAHookOfTheirOwnAreWalkedInTableOrderAndAChangedTableIsReadAgain()
    {
        var first = new RecordingHandler("first");
        var second = new RecordingHandler("second");
        var table = new OrderedDictionary<string, IDataHandler>
        {
            ["record"] = NotesDataHandler.Instance,
            ["first"] = first,
        };
        var hooks = new FrameHookHandlers();
        Assert.Equal(new IDataHandler[] { first }, hooks.of(table));
        // Inserting at the front changes order as well as count, so neither a kept result nor one
        // with second appended would pass.
        table.Insert(0, "second", second);
        Assert.Equal(new IDataHandler[] { second, first }, hooks.of(table));
        var other = new OrderedDictionary<string, IDataHandler>
        {
            ["record"] = NotesDataHandler.Instance,
        };
        Assert.Empty(hooks.of(other));
    }
}
