using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class BookSkillClassesRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "BookDataHandler", "module": "book", "configPath": "book", "root": "BookConfigRoot" }
        ] }
        """;

    // Book 109's first level takes its numbered class by default (and lacks that class's bullet); its second has
    // none, 5's level names no class the game has, a bullet class is no book skill, and 6_2 asks for a count that
    // makes shockwaves rarer. Book 7's shockwave has no bullet to fire, its bag book drops on a zero timer and its
    // pet book is whole.
    const string Book = """
        {
          "config": {
            "109": { "id": 109, "level": [ { "count": [2] }, { "count": [3] } ] },
            "5": { "id": 5, "level": [ { "className": "BookSkillByNothing" }, { "className": "BookSkillByAttackRate" } ] },
            "6": { "id": 6, "level": [ { "className": "BulletIns" }, { "className": "BookSkill6_2", "count": [1] }, { "className": "BookSkill6_2", "count": [-1] } ] },
            "7": { "id": 7, "level": [
              { "className": "BookSkill7", "count": [4] },
              { "className": "BookSkillByTipsBag", "interval": [0], "tipsBagId": [1] },
              { "className": "BookSkillBySummonPetInterval", "interval": [10], "petId": [1] } ] }
          }
        }
        """;

    [Fact]
    public void EveryBookLevelStartsABookSkill()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/book.json", Book);
        List<string> faults = folder.Faults(new BookSkillClassesRule());

        ContentFolder.AssertFaults(
            faults,
            "config.109.level[1] starts \"BookSkill109_2\"",
            "config.5.level[0] starts \"BookSkillByNothing\"",
            "config.6.level[0] starts \"BulletIns\"",
            "config.6.level[1].count must be below 0",
            "config.109.level[0] runs BookSkill109_1 but names no bulletId",
            "config.7.level[0] runs BookSkill7 but names no bulletId",
            "config.7.level[1] runs BookSkillByTipsBag on a timer"
        );
    }
}
