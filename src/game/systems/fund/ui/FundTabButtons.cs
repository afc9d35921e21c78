using Zenthra.Systems.RedDot;

namespace Zenthra.UI.FundUI;

/// <summary>A stage's tab, with the stage's dot.</summary>
public partial class FundStageTabButton : IRedDotNode
{
    public RedDotObject? redDotObject { get; set; }

    public void updateRedDot(RedDotObject o) => redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
}

/// <summary>A fund's tab, with the fund's dot.</summary>
public partial class FundTypeTabButton : IRedDotNode
{
    public RedDotObject? redDotObject { get; set; }

    public void updateRedDot(RedDotObject o) => redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
}
