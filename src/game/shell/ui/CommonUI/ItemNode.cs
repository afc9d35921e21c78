using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Equipment;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>
/// One reward in any window: a content node of its kind, taken from a shared pool, shows the picture and amount;
/// a tap on a resource or avatar opens the item information window.
/// </summary>
public partial class ItemNode
{
    public const string CommonItemUrl = CommonItemNode.URL;
    public const string AvatarItemUrl = AvatarItemNode.URL;
    public const string AttackIcon = "ui://CommonUI/attackIcon";
    public const string HealthIcon = "ui://CommonUI/healthIcon";

    /// <summary>The reward types whose tap explains them.</summary>
    public static readonly HashSet<int> PropertiesHadDetailWindow = [1, 2, 3, 5];

    private static UIObjectPool? _contentNodePool;

    /// <summary>Content nodes shared by every item widget; they outlive scenes.</summary>
    public static UIObjectPool ContentNodePool => _contentNodePool ??= new UIObjectPool();

    private readonly Dictionary<UIController, UIController> linkedControllers = new();

    public UILoader? iconNode { get; private set; }
    public UIText? countLabel { get; private set; }
    public UIObject? contentNode { get; private set; }
    public string contentNodeUrl { get; private set; } = "";
    public SimpleRewardConfig? rewardCfg { get; set; }

    /// <summary>The chest of the last chest reward shown.</summary>
    public ChestConfig? chestConfig { get; private set; }
    public EducationNode? educationNode { get; private set; }
    public bool canPopWindow { get; set; }

    public CommonItemNode? commonItemNode => contentNode as CommonItemNode;
    public AvatarItemNode? avatarItemNode => contentNode as AvatarItemNode;
    public AvatarNode? avatarNode => avatarItemNode?.avatarNode;

    private UIController[] controllersNeedLink =>
        [hideBg, hideLabel, hideName, hideLevelLabel, hadSource, hideStar];

    protected override void OnConstruct()
    {
        base.OnConstruct();
        canPopWindow = true;
        OnClick.Add(onClickAction);
        foreach (UIController c in controllersNeedLink)
            c.OnChanged.Add(mirror);
    }

    private void mirror()
    {
        foreach ((UIController own, UIController content) in linkedControllers)
            content.SelectedPage = own.SelectedPage;
    }

    public void reload(SimpleRewardListConfig? list)
    {
        if (list?.rewardList is { Count: > 0 } rewards)
            reload(rewards[0]);
    }

    public void reload(SimpleRewardConfig cfg)
    {
        if (educationNode == null)
        {
            educationNode = EducationNode.Instance;
            if (educationNode == null)
                return;
            educationNode.onDestroyAction += onDestroy;
        }
        rewardCfg = cfg;
        showInfoBtn.SelectedIndex = 0;
        hideName.SelectedIndex = 1;
        _miscInstance?.RemoveFromParent();
        _miscInstance = null;
        switch (cfg.rewardType)
        {
            case SimpleRewardType.Misc when cfg.rewardInstance is RewardMiscData misc:
                reloadMisc(misc);
                break;
            case 1:
                reloadResource(cfg);
                break;
            case 2:
                loadContentNode(CommonItemUrl);
                showObject(
                    ObjectDataHandler.Instance.GetObjectConfig("getResource", cfg.rewardId),
                    cfg
                );
                break;
            case 3:
                reloadAvatar(
                    PlayerDataHandler.Instance.dataRoot?.avatars.GetValueOrDefault(cfg.rewardId)
                );
                break;
            case 5:
                chestConfig = ChestDataHandler.Instance.configRoot?.getConfig(cfg.rewardId);
                if (chestConfig != null)
                    reloadChest(chestConfig, cfg);
                else
                    unloadContentNode();
                break;
            case SimpleRewardType.CardSet:
                reloadCardSet(cfg);
                break;
            case SimpleRewardType.Card:
                reloadCard(cfg);
                break;
            default:
                // Tiles are reused: a reward with no picture of its own must not wear the last one's.
                unloadContentNode();
                break;
        }
    }

    /// <summary>A card pack of this season: its picture, how many, and its name.</summary>
    public void reloadCardSet(SimpleRewardConfig cfg)
    {
        CardSetConfig? pack = CardSeasonDataHandler.Instance.configRoot?.getCardSet(cfg.rewardId);
        showCard(pack?.url, ObjectConvert.toMPLString(cfg.count), pack?.localizedName);
    }

    /// <summary>One card of this season: its face and its name; a card is never counted.</summary>
    public void reloadCard(SimpleRewardConfig cfg)
    {
        CardConfig? card = CardSeasonDataHandler.Instance.configRoot?.getCard(cfg.rewardId);
        showCard(card?.url, "", card?.localizedName);
    }

    // A card or a pack on the common tile: the picture scaled to the tile, the count, the name.
    private void showCard(string? url, string count, string? name)
    {
        loadContentNode(CommonItemUrl);
        if (iconNode != null)
        {
            iconNode.Fill = UILoaderFill.Scale;
            iconNode.Url = url ?? "";
        }
        if (countLabel != null)
            countLabel.Text = count;
        nameLabel.Text = name ?? "";
    }

    public void reloadResource(SimpleRewardConfig cfg)
    {
        loadContentNode(CommonItemUrl);
        showObject(ObjectDataHandler.Instance.GetObjectConfig("resource", cfg.rewardId), cfg);
        if (commonItemNode is { } common)
            common.deletCountLabel.Visible = false;
        hadSource.SelectedIndex = cfg.hadSource ? 1 : 0;
    }

    /// <summary>A chest shows its category's picture, the amount and its name; one without category shows nothing.</summary>
    public void reloadChest(ChestConfig chest, SimpleRewardConfig cfg)
    {
        if (chest.category is not { } category)
        {
            unloadContentNode();
            return;
        }
        loadContentNode(CommonItemUrl);
        if (iconNode != null)
        {
            iconNode.Fill = UILoaderFill.None;
            iconNode.Url = category.icon;
        }
        if (countLabel != null)
            countLabel.Text = ObjectConvert.toMPLString(cfg.count);
        nameLabel.Text = chest.localizedName;
    }

    // The picture of a display-only reward, while shown; it belongs to whoever made the reward.
    private UIObject? _miscInstance;

    /// <summary>A display-only reward: its own picture in the middle of the widget, and its name.</summary>
    public void reloadMisc(RewardMiscData misc)
    {
        if (misc.instance is UIObject picture)
        {
            AddChild(picture);
            picture.SetPivot(0.5f, 0.5f, true);
            picture.SetPosition(Width / 2f, Height / 2f);
            _miscInstance = picture;
        }
        nameLabel.Text = misc.name ?? "";
    }

    /// <summary>Pieces of gear are drawn by their own widgets; this one leaves them alone.</summary>
    public void reloadEquipment(EquipmentData equipment, int cnt) { }

    private void showObject(ObjectConfig? entry, SimpleRewardConfig cfg)
    {
        if (iconNode != null)
            iconNode.Fill = UILoaderFill.Scale;
        if (entry != null)
            reloadObject(entry);
        else
        {
            // An unknown entry shows a blank tile, not the picture of whatever the tile held before.
            if (iconNode != null)
                iconNode.Url = "";
            nameLabel.Text = "";
        }
        if (countLabel != null)
            countLabel.Text = ObjectConvert.toMPLString(cfg.count);
    }

    public void reloadObject(ObjectConfig entry)
    {
        if (contentNode == null)
            loadContentNode(CommonItemUrl);
        if (iconNode != null)
            iconNode.Url = entry.FullShowUrl;
        nameLabel.Text = LocalizedUtils.Format(entry.Title);
    }

    public void reloadAvatar(PlayerAvatarData? avatar)
    {
        loadContentNode(AvatarItemUrl);
        avatarNode?.reloadAvatar(avatar);
        if (avatar?.config is { } config)
            nameLabel.Text = LocalizedUtils.Format("头像:{0}", LocalizedUtils.Format(config.Name));
    }

    /// <summary>A battle bonus: attack or health as a percentage; it explains nothing when tapped.</summary>
    public void reload(string property, double count)
    {
        loadContentNode(CommonItemUrl);
        if (iconNode != null)
            iconNode.Url = property switch
            {
                "attack" => AttackIcon,
                "health" => HealthIcon,
                _ => iconNode.Url,
            };
        if (countLabel != null)
            countLabel.Text = LongConvert.rateString(count, "{0:0}%");
        canPopWindow = false;
    }

    public UIObject? loadContentNode(string url)
    {
        if (url == contentNodeUrl && contentNode != null)
        {
            (contentNode as IItemContentNode)?.reset();
            return contentNode;
        }
        unloadContentNode();
        contentNode = ContentNodePool.Get(url);
        if (contentNode == null)
            return null;
        contentNodeUrl = url;
        baseNode.AddChild(contentNode);
        contentNode.SetPosition(0, 0);
        (contentNode as IItemContentNode)?.reset();
        if (contentNode is UIComponent content)
        {
            foreach (UIController own in controllersNeedLink)
            {
                if (content.GetController(own.Name) is { } linked)
                {
                    linkedControllers[own] = linked;
                    linked.SelectedPage = own.SelectedPage;
                }
            }
            iconNode = content.GetChild("iconNode") as UILoader;
            countLabel = content.GetChild("countLabel") as UIText;
        }
        return contentNode;
    }

    public void unloadContentNode()
    {
        linkedControllers.Clear();
        iconNode = null;
        countLabel = null;
        if (contentNode != null)
        {
            contentNode.RemoveFromParent();
            ContentNodePool.Return(contentNode);
        }
        contentNode = null;
        contentNodeUrl = "";
    }

    public void unload() => rewardCfg = null;

    public void onClickAction()
    {
        if (
            !canPopWindow
            || rewardCfg is not { } cfg
            || !PropertiesHadDetailWindow.Contains(cfg.rewardType)
        )
            return;
        var window = new Zenthra.Shell.Windows.ItemInfoWindow(cfg);
        if (cfg.rewardType == 5)
            window.windowShowType = Zenthra.Shell.Windows.ItemInfoWindowShowType.loader;
        PopupManager.Instance.showWindow(window);
    }

    public void onDestroy()
    {
        if (educationNode == null)
            return;
        unload();
        unloadContentNode();
        foreach (UIController c in controllersNeedLink)
            c.OnChanged.Remove(mirror);
        educationNode.onDestroyAction -= onDestroy;
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}
