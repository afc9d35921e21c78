/*
 * Checks that the friends placed on a chapter's road can really be met there: the chapter and
 * friend exist, the fight is one that the run continues after, the friend is already made, and the
 * book table plans a slot. Faults writes the chapter, book and friend tables and runs the rule.
 * Each failing test edits one text of the sound tables.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class ChapterEventRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "ChapterDataHandler", "module": "chapter", "configPath": "chapter", "tableName": "chapter" },
          { "class": "BookDataHandler", "module": "book", "configPath": "book", "tableName": "book", "root": "BookConfigRoot" },
          { "class": "NPCFriendshipDataHandler", "module": "npcFriendship", "configPath": "npcFriendship", "tableName": "npcFriendship", "root": "NPCFriendshipConfigRoot" }
        ] }
        """;

    // Two chapters of four fights; the zither player is made by passing chapter 1, the wanderer only announced.
    const string Chapters = """
        { "config": { "1": {}, "2": {} },
          "stageRule": { "normal": { "stageRule": [{ "id": 1, "startIndex": 1, "stopIndex": 4, "phase": 1 }] } },
          "eventRule": { "2": { "eventRule": { "gz": { "appear": [3] }, "bz": { "appear": [2] } } } } }
        """;

    /// <summary>
    /// Both friends used in Chapters need a count above 0 in some row here, under the key made of
    /// their short name and "Counts".
    /// </summary>
    const string Books = """
        { "selectFortune": { "1": { "normalCounts": { "1": 4 }, "gzCounts": { "2": 1 }, "bzCounts": { "2": 1 } } } }
        """;

    /// <summary>
    /// Friend 1 needs chapter 1 passed first, so chapter 2 is the earliest that can hold it.
    /// </summary>
    const string Friends = """
        { "config": {
          "1": { "id": 1, "unlock": [{ "id": 0, "type": "passChapter", "chapterId": 1, "levelId": 0 }] },
          "3": { "id": 3, "unlock": [{ "id": 0, "type": "npcFriendship", "npcId": 1, "npcLevel": 3 }], "toBeOpen": true } } }
        """;

    static List<string> Faults(string chapters, string books = Books)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/chapter.json", chapters);
        folder.Write("tables/book.json", books);
        folder.Write("tables/npcFriendship.json", Friends);
        return folder.Faults(new ChapterEventRule());
    }

    [Fact]
    public void FriendsMetAfterTheyAreMadeOnFightsThatGoOnHaveNoFaults() =>
        Assert.Empty(Faults(Chapters));

    /// <summary>
    /// The chapter has four fights and the last one ends it, so a friend can wait after fights 1 to
    /// 3. The sound table uses the upper limit 3, and the cases step outside with 4 and 0. Moving
    /// the events to chapter 1 puts "gz" in the very chapter that must be passed to make that
    /// friend.
    /// </summary>
    [Theory]
    [InlineData("\"2\": { \"eventRule\"", "\"7\": { \"eventRule\"", "eventRule.7 names no chapter")]
    [InlineData("\"gz\": { \"appear\"", "\"gu\": { \"appear\"", "eventRule.2.gu is no friend")]
    [InlineData(
        "\"appear\": [3]",
        "\"appear\": [4]",
        "waits after fight 4, but the chapter's fights that go on run 1 to 3"
    )]
    [InlineData("\"appear\": [3]", "\"appear\": [0]", "waits after fight 0")]
    [InlineData(
        "\"appear\": [3] }",
        "\"appear\": [3], \"appearType\": \"boss\" }",
        "appears by \"boss\""
    )]
    [InlineData(
        "\"2\": { \"eventRule\"",
        "\"1\": { \"eventRule\"",
        "eventRule.1.gz is met before the friend is made (by passing chapter 1)"
    )]
    public void AFriendTheRoadCannotHoldIsNamed(string from, string to, string cause) =>
        Assert.Contains(Faults(Chapters.Replace(from, to)), fault => fault.Contains(cause));

    /// <summary>
    /// The key stays and only its count drops to 0, so the rule has to read the number and not just
    /// look for the key.
    /// </summary>
    [Fact]
    public void AFriendNoRunPlansASlotForIsNamed() =>
        Assert.Contains(
            Faults(
                Chapters,
                Books.Replace("\"gzCounts\": { \"2\": 1 }", "\"gzCounts\": { \"2\": 0 }")
            ),
            fault =>
                fault.Contains(
                    "eventRule.2.gz: no selectFortune row of the book table plans a gzCounts slot"
                )
        );
}
