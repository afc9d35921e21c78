using Zenthra.Foundation.Sound;
using Zenthra.Rewards;
using Zenthra.Systems.Store;
using Zenthra.UI.StoreUI;

namespace Zenthra.UI.RewardUI;

/// <summary>What every reward tile offers the screens that show one: its shared drawing object does the work.</summary>
public interface IRewardItemNode
{
    RewardItemBaseObject baseObj { get; }
}

/// <summary>The reward tile with name, badge and card face; a tap explains it.</summary>
public partial class RewardItemNode : IRewardItemNode
{
    public const string ItemSound = "抽到道具时的音效";

    public EducationUI.EducationNode? mainNode => baseObj.mainNode;
    public RewardItemBaseObject baseObj { get; private set; } = new();

    /// <summary>Play the item sound when the show transition reaches its hook.</summary>
    public bool hasSfx { get; set; }

    public SimpleRewardConfig? reward => baseObj.reward;
    public SimpleRewardListConfig? rewardOne => baseObj.rewardOne;

    public bool displayDialogue
    {
        get => baseObj.displayDialogue;
        set => baseObj.displayDialogue = value;
    }

    /// <summary>The store cell shown last, when the tile shows one.</summary>
    public StoreItemCellObject? storeObj { get; private set; }

    /// <summary>
    /// A store pack's cell: its fixed reward, or the slot's pick marked as one that can be changed; a slot with
    /// nothing picked shows as empty.
    /// </summary>
    public void reload(EducationUI.EducationNode? educationNode, StoreItemCellObject cell)
    {
        storeObj = cell;
        switch (cell.type)
        {
            case StoreItemCellType.Select:
                SimpleRewardConfig? picked = string.IsNullOrEmpty(cell.selectData?.rewardKey)
                    ? null
                    : cell.selectData!.currentRewardConfig;
                baseObj.reload(educationNode, picked);
                if (picked == null)
                    baseObj.reloadEmpty(true);
                else
                    baseObj.reloadCanReplace(true);
                break;
            case StoreItemCellType.Reward:
                baseObj.reload(educationNode, cell.con);
                break;
        }
    }

    public override void Dispose()
    {
        storeObj = null;
        base.Dispose();
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        baseObj = new RewardItemBaseObject
        {
            type = type,
            hideLabel = hideLabel,
            hideName = hideName,
            isEmpty = isEmpty,
            canReplace = canReplace,
            emptyNameLabel = emptyNameLabel,
            titleLabel = node.titleLabel,
            timeLabel = node.timeLabel,
            iconLoader = node.iconLoader,
            iconBg2 = node.iconBg2,
            categoryBgLoader = node.categoryBgLoader,
            categoryLoader = node.categoryLoader,
            quality = node.quality,
            category = node.category,
            isSuper = node.isSuper,
            namePage = node.namePage,
            nameLabel = node.nameLabel,
            nameLabel1 = node.nameLabel1,
            starList = node.starList,
            cardNode = node.cardNode,
            node = this,
            displayDialogue = true,
            displayDialogueByOpt = true,
        };
        // The tile's page follows to its face.
        type.OnChanged.Add(() => node.type.SelectedIndex = type.SelectedIndex);
        hideLabel.OnChanged.Add(() => node.hideLabel.SelectedIndex = hideLabel.SelectedIndex);
        hideName.OnChanged.Add(() => node.hideName.SelectedIndex = hideName.SelectedIndex);
        showAni.IgnoreEngineTimeScale = true;
        showAni.SetHook("startAction", startAction);
    }

    private void startAction()
    {
        if (hasSfx)
            GameSoundManager.playSFX(ItemSound, 1f);
    }
}

/// <summary>The plain reward tile; a tap explains it.</summary>
public partial class RewardItemNode1 : IRewardItemNode
{
    public RewardItemBaseObject baseObj { get; private set; } = new();
    public bool hasSfx { get; set; }
    public SimpleRewardConfig? reward => baseObj.reward;

    public bool displayDialogue
    {
        get => baseObj.displayDialogue;
        set => baseObj.displayDialogue = value;
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        baseObj = new RewardItemBaseObject
        {
            type = type,
            hideLabel = hideLabel,
            hideName = hideName,
            isEmpty = isEmpty,
            emptyNameLabel = emptyNameLabel,
            titleLabel = node.titleLabel,
            timeLabel = node.timeLabel,
            iconLoader = node.iconLoader,
            iconBg2 = node.iconBg2,
            categoryBgLoader = node.categoryBgLoader,
            categoryLoader = node.categoryLoader,
            quality = node.quality,
            category = node.category,
            isSuper = node.isSuper,
            nameLabel = node.nameLabel,
            starList = node.starList,
            node = this,
            displayDialogue = true,
            displayDialogueByOpt = true,
        };
        type.OnChanged.Add(() => node.type.SelectedIndex = type.SelectedIndex);
        hideLabel.OnChanged.Add(() => node.hideLabel.SelectedIndex = hideLabel.SelectedIndex);
        hideName.OnChanged.Add(() => node.hideName.SelectedIndex = hideName.SelectedIndex);
        showAni.IgnoreEngineTimeScale = true;
        showAni.SetHook("startAction", () =>
        {
            if (hasSfx)
                GameSoundManager.playSFX(RewardItemNode.ItemSound, 1f);
        });
    }
}

/// <summary>A small tile that never opens a detail popup.</summary>
public partial class RewardItemNode2 : IRewardItemNode
{
    public RewardItemBaseObject baseObj { get; private set; } = new();
    public SimpleRewardConfig? reward => baseObj.reward;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        baseObj = SmallRewardTile.baseObject(type, titleLabel, iconLoader, this, false);
    }
}

/// <summary>A small tile that explains its reward on a tap.</summary>
public partial class RewardItemNode3 : IRewardItemNode
{
    public RewardItemBaseObject baseObj { get; private set; } = new();
    public SimpleRewardConfig? reward => baseObj.reward;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        baseObj = SmallRewardTile.baseObject(type, titleLabel, iconLoader, this, true);
    }
}

/// <summary>A small plain tile that explains its reward on a tap.</summary>
public partial class RewardItemNode4 : IRewardItemNode
{
    public RewardItemBaseObject baseObj { get; private set; } = new();
    public SimpleRewardConfig? reward => baseObj.reward;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        baseObj = SmallRewardTile.baseObject(type, titleLabel, iconLoader, this, true);
    }
}

/// <summary>The small tiles draw a page, an amount and a picture only.</summary>
internal static class SmallRewardTile
{
    public static RewardItemBaseObject baseObject(
        Engine.UI.UIController type,
        Engine.UI.UIText titleLabel,
        Engine.UI.UILoader iconLoader,
        Engine.UI.UIComponent tile,
        bool explains
    ) =>
        new()
        {
            type = type,
            titleLabel = titleLabel,
            iconLoader = iconLoader,
            node = tile,
            displayDialogue = explains,
            displayDialogueByOpt = explains,
        };
}
