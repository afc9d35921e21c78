/*
 * Ties one tab button to its page controller, its unlock data and its red dot. reload drops the
 * old ties and makes new ones; from then on the button changes through events: a click sets the
 * page's index, the page's change event refreshes the chosen look, and the unlock event opens the
 * tab. Dispose undoes the same ties through unbind.
 */
using System.Numerics;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Shell;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>A tab of the talent page: it opens its page once its system is unlocked, and says where it unlocks before.</summary>
public partial class TalentTabBtn : IRedDotNode
{
    public const string LockedNotice = "通过第五章解锁门派宝物";

    public EducationNode? educationNode { get; private set; }
    public TalentNode? talentNode { get; private set; }
    public string redPointKey { get; private set; } = "";
    public UnlockSystemData? unlockData { get; private set; }
    public bool unlock { get; private set; }
    public int idx { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(
        EducationNode node,
        TalentNode page,
        string key,
        int index,
        bool isUnlocked,
        UnlockSystemData? data
    )
    {
        // The old ties go first, while the fields still hold the old node, page and key; after the
        // assignments below they could no longer be found. It also keeps a repeated reload from
        // subscribing the same handlers twice.
        unbind();
        educationNode = node;
        talentNode = page;
        redPointKey = key;
        idx = index;
        unlock = isUnlocked;
        unlockData = data;
        redDotObject = node.redDotUtils.registerNode(key, this);
        if (redDotObject != null)
            updateRedDot(redDotObject);
        isUnlock.SelectedIndex = unlock ? 1 : 0;
        if (unlockData != null)
            unlockData.unlockSystemAction += onUnlockAction;
        page.page.OnChanged.Add(reloadChosen);
        // The change event tells only of later changes, so the present choice is read once here.
        reloadChosen();
    }

    public void onClickAction()
    {
        if (talentNode == null)
            return;
        if (!unlock)
        {
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.StringForKey(LockedNotice),
                Vector2.Zero,
                false
            );
            return;
        }
        // The look isn't touched here: setting the index lets the page's change event run
        // reloadChosen on the tabs bound to it.
        talentNode.page.SelectedIndex = idx;
    }

    public void onUnlockAction(UnlockSystemData data)
    {
        unlock = true;
        isUnlock.SelectedIndex = 1;
    }

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    private void reloadChosen()
    {
        if (talentNode == null)
            return;
        bool chosen = talentNode.page.SelectedIndex == idx;
        isChosen.SelectedIndex = chosen ? 1 : 0;
        // The button's own chosen look, as the other tab rows show theirs.
        Selected = chosen;
    }

    private void unbind()
    {
        if (unlockData != null)
            unlockData.unlockSystemAction -= onUnlockAction;
        unlockData = null;
        talentNode?.page.OnChanged.Remove(reloadChosen);
        // A button that was never loaded, or is already unbound, has no node here, so calling this
        // again is harmless. The key stays set, but without a node it isn't used.
        if (educationNode != null && redPointKey.Length > 0)
            educationNode.redDotUtils.unregisterNode(redPointKey, this);
        redDotObject = null;
        educationNode = null;
        talentNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Unbinding comes before the base disposal, so the page, the unlock data and the red dot
        // registry stop calling this button.
        unbind();
        base.Dispose();
    }
}
