/*
 * Asks each hot-update module in the game state for a node as the last start-up step, then has the
 * modules destroy their parts as the first stop step.
 */
using System.Collections.Generic;
using Zenthra.Data;

namespace Zenthra.UI.EducationUI;

// Modules delivered by hot update put their own parts on the main screen while it lives.
public partial class EducationNode
{
    public Dictionary<string, IEduModuleNode> hotUpdateNodes { get; private set; } = new();

    public List<IEduModuleNode> hotUpdateNodeList { get; private set; } = new();

    private void startHotUpdate()
    {
        hotUpdateNodes = new Dictionary<string, IEduModuleNode>();
        foreach (KeyValuePair<string, IEduModuleData> entry in mainData.hotUpdateDatas)
        {
            // A module that returns null is left out of both collections.
            if (entry.Value.createEducationNode(this) is { } node)
                hotUpdateNodes[entry.Key] = node;
        }
        hotUpdateNodeList = new List<IEduModuleNode>(hotUpdateNodes.Values);
    }

    private void stopHotUpdate()
    {
        // Walks the modules rather than the stored nodes, so one that returned no node is called
        // too.
        foreach (IEduModuleData data in mainData.hotUpdateDatas.Values)
            data.destroyEducationNode(this);
    }
}
