using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>An object of the main screen's battle: it reaches the game state, units and scene through its main node.</summary>
public class EducationObject : NSObject
{
    public IEducationNode? mainNode { get; set; }

    public EducationData? mainData => mainNode?.mainData;

    public EducationData? educationData => mainData;

    public IEducationNode? educationNode => mainNode;

    public UnitManager? unitMgr => mainNode?.unitMgr;

    public IUnitLayers? battleScene => mainNode?.battleScene;

    /// <summary>The battle's world node.</summary>
    public CCNode? battleNode => battleScene?.container;

    /// <summary>The battle scene's layer for in-battle UI.</summary>
    public CCNode? uiNode => battleScene?.uiNode;

    public BattleObject? battleObject => mainNode?.battleObject;

    public virtual void start() { }

    public virtual void update(float dt) { }

    public virtual void stop() { }
}
