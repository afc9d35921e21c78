/*
 * Checks records whose saved form is a protobuf message and not a dictionary, together with the
 * loaders they offer for groups of children. MessageParent exposes two protected loaders: one
 * reads dictionary-form children from a saved list, the other pairs children with a map of saved
 * messages. Both take their rows from the parent's config, so the tests call reloadData on the
 * parent before either loader.
 */
using System.Collections.Generic;
using Google.Protobuf.Collections;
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

        /// <summary>
        /// Passes on the config that reloadData has set, here the dictionary of rows, which decides
        /// the children that exist afterwards.
        /// </summary>
        public void loadKids(Dictionary<string, object?>? saved) =>
            loadUserDataByProtobuf<TestRow, TestChild>(saved, "kids", kids, config);

        /// <summary>
        /// Fills the children map from the rows; saved may be null, and when it is not, the loader
        /// also adds messages to it.
        /// </summary>
        public void loadMessages(
            MapField<int, SimpleSequenceConfig>? saved,
            MapField<int, MessageChild> children
        ) =>
            loadUserDataByProtobufByDict<TestRow, MessageChild, SimpleSequenceConfig>(
                saved,
                children,
                config
            );
    }

    /// <summary>A child saved as a message; its id is its row's.</summary>
    private sealed class MessageChild : UnitSimpleDataByBuf<TestRow, SimpleSequenceConfig>
    {
        /// <summary>
        /// The id is set after the base call so that the row's id replaces whatever the base has
        /// left there.
        /// </summary>
        protected override void reloadDataByData(SimpleSequenceConfig? parameters)
        {
            base.reloadDataByData(parameters);
            id = config.id;
        }

        protected override void reloadDataByConfig()
        {
            base.reloadDataByConfig();
            id = config.id;
        }
    }

    [Fact]
    public void ListChildrenAreMatchedByIdGetFreshOnesForNewRowsAndLinkNothing()
    {
        var message = new SimpleSequenceConfig { Id = 4 };
        var parent = new MessageParent();
        parent.reloadData(message, Rows.Of(1, 2));
        // The parent works on the very message it was given, without copying it.
        Assert.Same(message, parent.toCacheData());

        var saved = Rows.Tree("{\"kids\":[{\"id\":2,\"c\":5},{\"id\":9,\"c\":1}]}");
        parent.loadKids(saved);

        // Saved child 2 is loaded first, the fresh child for row 1 follows, and saved child 9 is
        // dropped for want of a row.
        Assert.Equal(new[] { 2, 1 }, parent.kids.Keys);
        Assert.Equal(5, parent.kids[2].count);
        Assert.Equal(0, parent.kids[1].count);
        // The savers ask each child to save; a message-backed record has nowhere to link them.
        Assert.Equal(new SimpleSequenceConfig { Id = 4 }, parent.toCacheData());
        Assert.Equal(5, parent.kids[2].cacheData["c"]);
    }

    [Fact]
    public void MessageChildrenAdoptTheSavedMessagesAndWithoutASavedMapStillGetFreshOnes()
    {
        var parent = new MessageParent();
        parent.reloadData(null, Rows.Of(1, 2));
        var kept = new SimpleSequenceConfig { Id = 2, Type = "kept" };
        var orphan = new SimpleSequenceConfig { Id = 9 };
        var saved = new MapField<int, SimpleSequenceConfig> { { 2, kept }, { 9, orphan } };
        var children = new MapField<int, MessageChild>();
        parent.loadMessages(saved, children);

        // Reference checks: child 2 works directly on its saved message, and the message of the
        // fresh child 1 has been put into the saved map, so later changes to either reach the
        // save.
        Assert.Same(kept, children[2].cacheData);
        Assert.Same(children[1].cacheData, saved[1]);
        // Unlike the list loader's children, an entry without a row stays in the saved map.
        Assert.Same(orphan, saved[9]);

        var fresh = new MapField<int, MessageChild>();
        parent.loadMessages(null, fresh);
        Assert.Equal(new[] { 1, 2 }, fresh.Keys);
    }
}
