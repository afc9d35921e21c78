/*
 * Builds the drop-rate rows for one chest and hands them to a list that mixes two kinds of cell.
 * The constructor keeps the chest and binds the UI packages; OnInit wires the list callbacks, then
 * calls reloadView, which refills objs and sets the row count. The list callbacks look rows up in
 * objs by index, so objs and the count must change together.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.StoreUI;

/// <summary>What a chest can give: its pools in order with their chances and rewards, and the rule of its guarantee.</summary>
public sealed class StoreChestRateWindow : PopupWindow<StoreChestRateMainNode>
{
    public const string Package = "StoreUI";
    public const string RuleTitle = "保底规则";

    // The two chests whose guarantee turns through the pieces, with the rule they follow.
    public static readonly IReadOnlyDictionary<int, string> RuleTexts = new Dictionary<int, string>
    {
        [4] =
            "保底装备2天轮转1次，依次轮转轩辕剑、满月拳套、射日弓系列装备。\n每个系列下，按武器、头盔、护腕、衣服、戒指、鞋子的顺序轮转。",
        [3] = "保底装备2天轮转1次。\n依次轮转S级武器、头盔、护腕、衣服、戒指、鞋子。",
    };

    private readonly BaseUISource _uiSource = new(Package);

    public StoreChestRateWindow(ChestData chestData)
    {
        this.chestData = chestData;
        chestConfig = chestData.config;
        RewardUIBinder.BindAll();
        Zenthra.UI.EquipmentUI.EquipmentUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "StoreChestRateMainNode";
    }

    public StoreChestRateNode viewNode { get; private set; } = null!;
    public ChestConfig chestConfig { get; }
    public ChestData chestData { get; }
    public List<StoreChestRateObject> objs { get; } = new();

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        // Both callbacks must be in place before reloadView sets NumItems, since they choose and
        // fill the cells.
        viewNode.list.ItemProvider = itemProvider;
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.closeButton.OnClick.Add(CloseBtnEvent);
        reloadView();
    }

    public void reloadView()
    {
        viewNode.bgLabel.Title = chestConfig.localizedName;
        objs.Clear();
        // The rule row goes ahead of the pools. For chest 3 with two pools that have state, objs
        // ends with 1 + 2 = 3 rows; a chest without an entry in RuleTexts starts directly with its
        // pools.
        if (RuleTexts.TryGetValue(chestConfig.id, out string? rule))
            objs.Add(
                new StoreChestRateObject
                {
                    type = StoreChestRateObject.TextType,
                    name = LocalizedUtils.StringForKey(RuleTitle),
                    text = LocalizedUtils.StringForKey(rule),
                }
            );
        foreach (ChestPoolConfig pool in chestConfig.poolList)
        {
            // A pool without state in chestData gets no row, so objs can be shorter than poolList.
            if (!chestData.pool.TryGetValue(pool.id, out ChestPoolData? state))
                continue;
            // Without an education screen, or when the lookup by state gives null, the pool's own
            // config is shown.
            ChestPoolConfig shown = EducationNode.Instance?.mainData.getChestPoolConfigByAlt(state)
                ?? pool;
            objs.Add(new StoreChestRateObject { poolConfig = shown, poolData = state });
        }
        // Going through zero first keeps cells of an earlier fill from staying in place when the
        // new count is set.
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = objs.Count;
    }

    /// <summary>
    /// Pool rows leave type at its empty default, so whatever is not marked as text gets the pool
    /// cell.
    /// </summary>
    public string itemProvider(int index) =>
        objs[index].type == StoreChestRateObject.TextType
            ? StoreChestRateTextCellNode.URL
            : StoreChestRateCellNode.URL;

    public void itemRenderer(int index, UIObject obj)
    {
        EducationNode? node = EducationNode.Instance;
        switch (obj)
        {
            case StoreChestRateTextCellNode text:
                text.reload(node, objs[index]);
                break;
            case StoreChestRateCellNode cell:
                cell.reload(node, objs[index]);
                break;
        }
    }
}
