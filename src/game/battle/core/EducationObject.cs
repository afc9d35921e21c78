using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Data;
using Zenthra.Foundation.Records;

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

    public BattleObject? battleObject => mainNode?.battleObject;

    public virtual void start() { }

    public virtual void update(float dt) { }

    public virtual void stop() { }
}
