using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Records;

namespace Zenthra.Game.Tests.Data.Records;

public sealed class MessageBackedRecordTests
{
    /// <summary>A record saved as a message, with a group of dictionary-form children read from a saved list.</summary>
    private sealed class MessageParent
        : UnitSimpleDataByBuf<Dictionary<int, TestRow>, SimpleSequenceConfig>
    {
        public readonly Dictionary<int, TestChild> kids = new();

        public void loadKids(Dictionary<string, object?>? saved) =>
            loadUserDataByProtobuf<TestRow, TestChild>(saved, "kids", kids, config);
    }

    [Fact]
    public void ListChildrenAreMatchedByIdGetFreshOnesForNewRowsAndLinkNothing()
    {
        var message = new SimpleSequenceConfig { Id = 4 };
        var parent = new MessageParent();
        parent.reloadData(message, Rows.Of(1, 2));
        Assert.Same(message, parent.toCacheData());

        var saved = Rows.Tree("{\"kids\":[{\"id\":2,\"c\":5},{\"id\":9,\"c\":1}]}");
        parent.loadKids(saved);

        Assert.Equal(new[] { 2, 1 }, parent.kids.Keys);
        Assert.Equal(5, parent.kids[2].count);
        Assert.Equal(0, parent.kids[1].count);
        // The savers ask each child to save; a message-backed record has nowhere to link them.
        Assert.Equal(new SimpleSequenceConfig { Id = 4 }, parent.toCacheData());
        Assert.Equal(5, parent.kids[2].cacheData["c"]);
    }
}
