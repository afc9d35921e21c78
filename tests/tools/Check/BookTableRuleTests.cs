using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class BookTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "BulletDataHandler", "module": "bullet", "configPath": "bullet", "root": "BulletConfigRoot" },
          { "class": "BookDataHandler", "module": "book", "configPath": "book", "root": "BookConfigRoot" }
        ] }
        """;

    const string Bullet = """{ "config": { "4": { "id": 4 } } }""";

    // No companion books, no keep row, a level shooting a bullet that is missing, a pool with genres but no rates,
    // a misspelt pool type, a band giving a fortune without a row, a refresh paid for in a way the game does not
    // know, and a special book due at a fortune that plans its quality only for the bargain (book 7 is never pooled).
    const string Book = """
        {
          "config": {
            "1001": { "id": 1001, "quality": 1, "type": ["attr"], "level": [ { "className": "BookSkillByCure" } ] },
            "1100": { "id": 1100, "quality": 1, "type": ["auto"], "level": [ {} ] },
            "1101": { "id": 1101, "quality": 1, "type": ["auto"], "level": [ {} ] },
            "5": { "id": 5, "quality": 5, "level": [ { "bulletId": [4, 9] } ] },
            "6": { "id": 6, "quality": 2, "type": ["special"], "putInCount": 1, "level": [ {} ] },
            "7": { "id": 7, "quality": 4, "type": ["special"], "level": [ {} ] }
          },
          "select": {
            "0": { "selectFortune": { "type": "divide" }, "selectPoolType": "sequence",
              "selectPoolSequence": [ { "genrePool": { "list": ["attack"], "rate": [1] } }, { "genrePool": { "list": ["attr"] } } ] },
            "20000": { "selectPoolType": "randm", "pool": { "genrePool": { "list": ["attack"], "rate": [0.5] } },
              "selectFortune": { "attackList": [ { "sequence": { "sequence": [2] } } ], "healthList": [] } }
          },
          "selectFortune": { "1": {}, "3": { "bzCounts": { "2": 1 } }, "4": { "xtjCounts": { "2": 1 } } },
          "specialSelect": { "1": { "minSelectFortune": 3, "maxSelectFortune": 4 } },
          "refresh": { "1": { "type": "coins", "unlockType": "byBattle" } },
          "paid": {}, "enterChapter": {}, "loginByInterval": {}
        }
        """;

    [Fact]
    public void TheTableHoldsWhatTheBattleAsksForByNumber()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/bullet.json", Bullet);
        folder.Write("tables/book.json", Book);
        List<string> faults = folder.Faults(new BookTableRule());

        // In the order the rule finds them; each fault is named by a piece of its text.
        string[] expected =
        [
            "no book 1011",
            "no book 1012",
            "no book 1013",
            "no book 1014",
            "no \"keep\" row",
            "config.5.quality must be 1 to 4",
            "config.5 has no type",
            "bulletId names the bullet 9",
            "selectPoolSequence[1].genrePool lists genres but no rate",
            "\"randm\" is none of",
            "gives the fortune 2",
            "healthList is empty",
            "\"coins\" is none of",
            "special book 6 at the fortune 3",
        ];
        Assert.Equal(expected, faults.Select(f => expected.FirstOrDefault(f.Contains) ?? f));
    }
}
