/*
 * Fills a bubble with the name and description of a tapped reward and stands it above the tapped
 * object. Both reload overloads end in reloadPos, which places the bubble, plays its entrance and,
 * through follow, listens for the object leaving the stage. From then on the bubble ends itself: a
 * tap plays the exit animation and disposes it afterwards, while the object's removal disposes it
 * at once. A caller that keeps a reference must not reuse the bubble after either.
 */
using SkiaSharp;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Opt;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;

namespace Zenthra.UI.CommonUI;

/// <summary>The bubble that names and describes a tapped reward; it stands above the reward and goes on a tap.</summary>
public partial class RewardDialogueNode
{
    /// <summary>
    /// Horizontal pivots for a bubble near the left or right edge: the share of its width that lies
    /// left of the anchor point. The two add up to 1, so the sides mirror each other.
    /// </summary>
    public const float LeftPivot = 0.33f;
    public const float RightPivot = 0.67f;

    // The reward the bubble stands above: when it leaves the screen (its window closed), the bubble goes too.
    private UIObject? _anchor;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onTap);
    }

    /// <summary>Describes the reward a reward tile shows and places the bubble above the tile.</summary>
    public void reload(Zenthra.UI.RewardUI.RewardItemNode item)
    {
        // A tile without a reward still moves the bubble, and the texts keep their last values.
        if (item.reward is { } reward)
            reload(item, reward);
        else
            reloadPos(item);
    }

    /// <summary>Describes any reward shown by <paramref name="obj"/> and places the bubble above it.</summary>
    public void reload(UIObject obj, SimpleRewardConfig reward)
    {
        if (describe(reward) is var (name, desc))
        {
            node.nameLabel.Text = name;
            node.descLabel.Text = desc;
        }
        reloadPos(obj);
    }

    // The name and the description of a reward by its kind; none for a kind or an id the tables do not know,
    // which leaves the bubble's texts as they were.
    private static (string name, string desc)? describe(SimpleRewardConfig reward)
    {
        switch (reward.rewardType)
        {
            case SimpleRewardType.Resource:
                return catalogue(
                    ObjectDataHandler.Instance.GetObjectConfig("resource", reward.rewardId)
                );
            case SimpleRewardType.Energy:
                return catalogue(
                    ObjectDataHandler.Instance.GetObjectConfig("energy", reward.rewardId)
                );
            // These kinds are looked up by the reward's own key instead of a fixed type name and
            // its id.
            case SimpleRewardType.DailyActExp:
            case SimpleRewardType.RaceExp:
                return catalogue(ObjectDataHandler.Instance.GetObjectConfig(reward.rewardKey));
            case SimpleRewardType.Chest:
                return ChestDataHandler.Instance.configRoot?.getConfig(reward.rewardId) is { } chest
                    ? (chest.localizedName, chest.localizedDesc)
                    : null;
            // The name fills both texts for equipment, and likewise for runes and relics below; a
            // relic chip is described by the relic its id finds.
            case SimpleRewardType.Equipment:
                return
                    EquipmentDataHandler.Instance.configRoot?.getConfig(reward.rewardId)
                        is { } piece
                    ? (piece.localizedName, piece.localizedName)
                    : null;
            case SimpleRewardType.Rune:
                return RuneDataHandler.Instance.dataRoot?.getData(reward.rewardId) is { } rune
                    ? (rune.config.localizedName, rune.config.localizedName)
                    : null;
            case SimpleRewardType.Relic:
            case SimpleRewardType.RelicChip:
                return RelicDataHandler.Instance.configRoot?.getConfig(reward.rewardId) is { } relic
                    ? (relic.localizedName, relic.localizedName)
                    : null;
            case SimpleRewardType.CardSet:
                return
                    CardSeasonDataHandler.Instance.configRoot?.getCardSet(reward.rewardId)
                        is { } pack
                    ? (pack.localizedName, pack.localizedDesc)
                    : null;
            case SimpleRewardType.Opt:
                return OptDataHandler.Instance.configRoot?.getConfig(reward.rewardId) is { } offer
                    ? (offer.localizedName, offer.localizedDesc)
                    : null;
            default:
                return null;
        }
    }

    private static (string, string)? catalogue(ObjectConfig? entry) =>
        entry == null
            ? null
            : (LocalizedUtils.Format(entry.Title), LocalizedUtils.Format(entry.Desc));

    /// <summary>
    /// Stands the bubble's bottom edge on the middle of the object's top edge, shifted sideways
    /// when a centred bubble would cross a screen edge. With a root 1080 wide and a bubble 400
    /// wide, half is 200: a point at 150 picks "left", and the pivot puts 132 of the width left of
    /// it, so the bubble starts at 18 instead of -50. Points from 200 to 880 stay centred.
    /// </summary>
    public void reloadPos(UIObject obj)
    {
        follow(obj);
        SKPoint top = obj.LocalToRoot(new SKPoint(obj.Width * 0.5f, 0));
        float half = node.Width / 2f;
        float rootWidth = UIRoot.Instance?.Width ?? Width;
        float pivotX;
        if (top.X < half)
        {
            page.SelectedPage = "left";
            pivotX = LeftPivot;
        }
        else if (top.X > rootWidth - half)
        {
            page.SelectedPage = "right";
            pivotX = RightPivot;
        }
        else
        {
            page.SelectedPage = "middle";
            pivotX = 0.5f;
        }
        node.page.SelectedPage = page.SelectedPage;
        node.SetPivot(pivotX, 1f, true);
        SKPoint local = GlobalToLocal(top);
        node.SetPosition(local.X, local.Y);
        appearAni.Play();
    }

    private void follow(UIObject obj)
    {
        if (_anchor == obj)
            return;
        // The old anchor has to be released first, or its removal would dispose a bubble that by
        // now describes another reward.
        _anchor?.OnRemovedFromStage.Remove(onAnchorGone);
        _anchor = obj;
        obj.OnRemovedFromStage.Add(onAnchorGone);
    }

    private void onAnchorGone()
    {
        RemoveFromParent();
        Dispose();
    }

    private void onTap() =>
        disappearAni.Play(() =>
        {
            RemoveFromParent();
            Dispose();
        });

    public override void Dispose()
    {
        // A tap's exit animation and the anchor's removal can both end here, so a second call must
        // do nothing.
        if (IsDisposed)
            return;
        OnClick.Remove(onTap);
        _anchor?.OnRemovedFromStage.Remove(onAnchorGone);
        _anchor = null;
        base.Dispose();
    }
}
