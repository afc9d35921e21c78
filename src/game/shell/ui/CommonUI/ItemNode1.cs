using Zenthra.Rewards;

namespace Zenthra.UI.CommonUI;

/// <summary>An item widget that can be marked as claimed; it shows what its inner widget is given.</summary>
public partial class ItemNode1
{
    public void reload(SimpleRewardListConfig? list) => node.reload(list);

    public void reload(SimpleRewardConfig cfg) => node.reload(cfg);

    public void reload(string property, double count) => node.reload(property, count);
}
