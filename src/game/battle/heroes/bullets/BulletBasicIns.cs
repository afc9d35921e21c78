using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>What every bullet of one side shares: its unit type, physics layer and the node impacts go under.</summary>
public sealed class BulletBasicIns
{
    /// <summary>"HeroBullet" or "FoeBullet": it names the contact handlers other units run on touching the bullet.</summary>
    public string unitType = "";

    public INode? parentNode;

    /// <summary>14 for hero bullets, 15 for foe bullets; bullets return here after muting their hits.</summary>
    public int originLayer = UnitLayer.ControlBody;

    /// <summary>The manager's bullet pools by bullet id; bullets never go back to them.</summary>
    public Dictionary<int, UnitStackObject>? stackObjects;
}
