/*
 * Draws one group's progress and keeps the icon registered under one red dot key at a time. A
 * reload first drops the previous registration and destroy subscription through detach, then
 * stores the new node, season and group, registers again and redraws. Dot changes arrive later
 * through updateRedDot. The icon lets go of its node on the next reload, on the node's destruction
 * or on its own disposal, whichever comes first.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CardUI;

/// <summary>One group's icon: its progress, a seal once complete, and the group's dot; a tap opens the group.</summary>
public partial class CardGroupIconNode : IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public CardSeasonData? seasonData { get; private set; }
    public CardGroupConfig? groupConfig { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public bool hideRedDot { get; private set; }

    public EducationData? educationData => educationNode?.mainData;

    /// <summary>
    /// Built from the current groupConfig, so it changes the moment that property does: group 12
    /// gives the prefix followed by 12, no group gives it followed by 0.
    /// </summary>
    public string redPointKey =>
        RedDotKey.CardGroup + (groupConfig?.id ?? 0).ToString(CultureInfo.InvariantCulture);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(
        EducationNode? node,
        CardSeasonData? season,
        CardGroupConfig group,
        bool hideRedDot
    )
    {
        // Must run before groupConfig is replaced: detach computes the key from the current group,
        // and afterwards it would unregister the new key and leave the old one registered.
        detach();
        educationNode = node;
        seasonData = season;
        groupConfig = group;
        this.hideRedDot = hideRedDot;
        if (node != null)
        {
            node.onDestroyAction += onDestroyAction;
            redDotObject = node.redDotUtils.registerNode(redPointKey, this);
        }
        if (redDotObject == null)
            redPoint.SelectedIndex = 0;
        reloadView();
    }

    public void reloadView()
    {
        if (groupConfig is not { } group)
            return;
        var (owned, total) = seasonData?.getGroupCount(group) ?? (0, group.cardList.Count);
        // Holding 4 of 9 gives "lock", 9 of 9 gives "complete"; without a season the held count is
        // taken as 0.
        status.SelectedPage = owned < total ? "lock" : "complete";
        bg.Url = group.setBg;
        titleBg.Url = group.titleBg;
        bar.Max = total;
        bar.Value = owned;
        title.Text = group.localizedName;
    }

    public void updateRedDot(RedDotObject o)
    {
        redPoint.SelectedIndex = o.isNew ? 1 : 0;
        // Overrides the line above, so a hidden dot stays off even while the object reports
        // something new.
        if (hideRedDot)
            redPoint.SelectedIndex = 0;
    }

    public void onClickAction()
    {
        if (seasonData is { ended: false } && groupConfig != null)
            PopupManager.Instance.showWindow(new CardGroupWindow(seasonData, groupConfig));
    }

    // Off the previous group's key before the icon takes another.
    private void detach()
    {
        if (educationNode == null)
            return;
        if (redDotObject != null)
        {
            educationNode.redDotUtils.unregisterNode(redPointKey, this);
            redDotObject = null;
        }
        educationNode.onDestroyAction -= onDestroyAction;
    }

    public void onDestroyAction()
    {
        detach();
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
