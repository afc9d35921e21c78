using System.Collections.Generic;

namespace Zenthra.Battle.Foes;

/// <summary>One spawn step: the signed foe ids that appear together.</summary>
public sealed partial class ChapterGroupEnemyConfig
{
    public List<FoeConfigObject> enemyGroupObjs { get; private set; } = new();

    public void reload(FoeConfigRoot? foes)
    {
        enemyGroupObjs = new List<FoeConfigObject>(Enemy.Count);
        foreach (int id in Enemy)
            enemyGroupObjs.Add(new FoeConfigObject(id, foes));
    }
}
