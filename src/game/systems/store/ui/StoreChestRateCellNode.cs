/*
 * Turns one pool's configuration into a badge, a rate line and a list of reward tiles. Each reload
 * rebuilds rewardList from the pool's type, qualities and categories, then sizes the list and the
 * cell to fit. The tiles read rewardList by index, so it must be complete before the list's item
 * count is set.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Relics;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.StoreUI;

/// <summary>One pool of a chest: its quality badge, its chance before any guarantee and every reward it can give.</summary>
public partial class StoreChestRateCellNode
{
    public const string RateFormat = "不含保底综合概率{0}";

    public EducationNode? mainNode { get; private set; }
    public StoreChestRateObject? obj { get; private set; }
    public SimpleRewardListConfig rewardList { get; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Set once here, before any reload gives the list a count to render.
        list.ItemRenderer = renderReward;
    }

    public void reload(EducationNode? node, StoreChestRateObject o)
    {
        mainNode = node;
        obj = o;
        // Without a pool configuration the cell keeps whatever it showed before.
        if (o.poolConfig is not { } p)
            return;
        if (p.desc.Length > 0)
            qualityNode.nameLabel.Text = LocalizedUtils.Format(p.desc);
        qualityNode.rateLabel.Text = LocalizedUtils.Format(
            RateFormat,
            LongConvert.rateString(p.rate, "{0:0.0}%")
        );
        var categories = new List<int>(p.categorys);
        qualityNode.hasSuper.SelectedIndex = p.isSuper ? 1 : 0;
        // The list outlives a reload, so the previous pool's rewards must go first.
        rewardList.rewardList.Clear();
        // The badge shows only the first listed quality, while the loops below cover all of them.
        int first = p.quality.Count > 0 ? p.quality[0] : 0;
        EducationData? data = node?.mainData;
        switch (p.type)
        {
            case "equipment":
                qualityNode.type.SelectedPage = "equipment";
                // Equipment pages count from zero, so quality 1 selects index 0; the relic badge
                // below takes the quality unshifted.
                qualityNode.equipmentQualityNode.quality.SelectedIndex = first - 1;
                // Without game data the badge is still set, and the layout below runs with no
                // rewards.
                if (data == null)
                    break;
                List<EquipmentData> pieces = data.equipmentDataRoot.getEquipmentList(
                    1,
                    categories,
                    p.isSuper,
                    p.EquipmentType
                );
                // Pairs every quality with every piece, grouped by quality: two qualities and five
                // pieces give ten tiles.
                foreach (int q in p.quality)
                foreach (EquipmentData piece in pieces)
                    add(SimpleRewardType.Equipment, piece.id, q, 1);
                break;
            case "relic":
            case "relicChip":
                qualityNode.type.SelectedPage = "relic";
                qualityNode.relicQualityNode.quality.SelectedIndex = first;
                if (data == null)
                    break;
                // Both types list the same relics; only the reward type differs.
                int kind = p.type == "relic" ? SimpleRewardType.Relic : SimpleRewardType.RelicChip;
                // Unlike equipment, relics are looked up separately for each quality.
                foreach (int q in p.quality)
                foreach (RelicData relic in data.relicDataRoot.getRelicList(q, categories))
                    add(kind, relic.id, q, 1);
                break;
        }
        list.NumItems = 0;
        list.NumItems = rewardList.count;
        // Must precede the height sum, which reads the list's new height: a list at 80 that is 200
        // tall gives 310.
        list.ResizeToFit(rewardList.count);
        Height = list.Y + list.Height + 30f;
    }

    private void add(int type, int id, int quality, double count) =>
        rewardList.rewardList.Add(
            new SimpleRewardConfig
            {
                rewardType = type,
                rewardId = id,
                rewardQuality = quality,
                _baseCount = count,
                _finalCount = count,
            }
        );

    private void renderReward(int index, UIObject item)
    {
        if (item is RewardItemNode tile)
            tile.reload(mainNode, rewardList[index]);
    }
}
