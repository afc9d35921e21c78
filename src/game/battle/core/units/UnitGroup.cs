/*
 * Numbers the unit groups from 0 to 6 and keys two dictionaries by those numbers. UnitManager
 * takes a class name from ClassNames when its caller gives none, and builds one pool per group
 * from StackConfigs.
 */
using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>The seven lists units are kept and ticked in, in this order.</summary>
public static class UnitGroup
{
    public const int Hero = 0;
    public const int Foe = 1;
    public const int HeroBullet = 2;
    public const int FoeBullet = 3;
    public const int Room = 4;
    public const int Edge = 5;
    public const int Pet = 6;
    /// <summary>
    /// The count of groups, not a group: UnitManager sizes its array by it and loops below it, so a
    /// new group needs the next free number and a higher Max.
    /// </summary>
    public const int Max = 7;

    /// <summary>The class each group makes when nothing names another.</summary>
    public static readonly Dictionary<int, string> ClassNames = new()
    {
        [Hero] = "Hero",
        [Foe] = "Foe",
        [HeroBullet] = "HeroBullet",
        [FoeBullet] = "FoeBullet",
        [Room] = "Room",
        [Edge] = "Edge",
        [Pet] = "Pet",
    };

    public static readonly Dictionary<int, UnitStackConfig> StackConfigs = new()
    {
        [Hero] = new UnitStackConfig("Hero", null),
        [Foe] = new UnitStackConfig("Foe", null),
        [HeroBullet] = new UnitStackConfig("HeroBullet", null),
        [FoeBullet] = new UnitStackConfig("FoeBullet", null),
        [Room] = new UnitStackConfig("Room", null),
        [Edge] = new UnitStackConfig("Edge", null),
        [Pet] = new UnitStackConfig("Pet", null),
    };
}
