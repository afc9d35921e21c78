/*
 * Draws one reward onto a reusable tile whose controls are optional, and answers taps on it. The
 * reload methods store the reward and call reloadView, which puts the tile back to its blank state
 * and passes the chosen reward, or else the reward itself, to draw. That method picks a branch by
 * reward type, looks the item up in the matching data handler and sets page, picture, amount,
 * frame and name through small helpers that skip missing controls. Taps and notices work from the
 * stored reward instead, so an offer stays reachable while its choice is what the tile shows.
 * Assign the controls and the node before the first reload, because the reset and the tap handler
 * act on whatever is set at that moment.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Shell;
using Zenthra.Systems.Books;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Opt;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.Rewards;

/// <summary>
/// Fills a reward tile by the reward's kind: page, picture, amount, quality frame, badge and name; a tap can
/// explain the reward, and a short notice can say that it cannot be used yet. Every part is optional.
/// </summary>
public sealed class RewardItemBaseObject
{
    /// <summary>Relic quality to the frame it is shown in; other qualities show frame 0.</summary>
    public static readonly IReadOnlyDictionary<int, int> RelicQualityMap = new Dictionary<int, int>
    {
        [1] = 2,
        [2] = 3,
        [3] = 6,
        [4] = 10,
    };

    /// <summary>
    /// Source of the player data behind mainData; with null here, offers are not found and the
    /// quick-travel card shows 0 minutes.
    /// </summary>
    public EducationNode? mainNode;
    /// <summary>
    /// What the tile stands for; taps and checkPopupTips read this one, not actualReward.
    /// </summary>
    public SimpleRewardConfig? reward;
    /// <summary>
    /// Set only by reloadRewardOne, and cleared by reload so that a reused tile does not keep an
    /// old list.
    /// </summary>
    public SimpleRewardListConfig? rewardOne;

    /// <summary>The reward chosen in a choose-one offer; while set it is drawn instead of the reward.</summary>
    public SimpleRewardConfig? actualReward;

    /// <summary>
    /// Pages are picked by index through select or, for type, by name through page; both skip a
    /// missing controller. On hideName and hideLabel, index 0 is the page chosen where the text is
    /// meant to be seen.
    /// </summary>
    public UIController? type,
        quality,
        category,
        isSuper,
        hideName,
        hideLabel,
        isEmpty,
        canReplace,
        namePage;
    /// <summary>
    /// titleLabel carries the amount. Its own Visible flag and the hideLabel controller are set
    /// separately, so a change to one does not undo the other.
    /// </summary>
    public UIText? titleLabel,
        timeLabel,
        nameLabel,
        nameLabel1,
        emptyNameLabel;
    public UILoader? iconLoader,
        iconBg2,
        categoryLoader,
        categoryBgLoader;
    public UIList? starList;

    /// <summary>The card face a card reward is drawn on; null on tiles without one.</summary>
    public UI.CardUI.CardNode? cardNode;
    /// <summary>
    /// Owner of the tap handler and parent of a display-only picture. Set it before the first
    /// reload and keep it: once onClick is true the setter returns early, so a node assigned later
    /// would get no handler.
    /// </summary>
    public UIComponent? node;
    /// <summary>
    /// Gates taps only; a direct call to displayDialogueNode does not look at it.
    /// </summary>
    public bool displayDialogue;
    /// <summary>
    /// When true, a tap on an offer opens its choice window; when false, the offer gets the bubble
    /// like other rewards.
    /// </summary>
    public bool displayDialogueByOpt;
    /// <summary>
    /// Runs after the choice window closes, once this tile has been redrawn, so the owner can
    /// refresh what depends on the choice.
    /// </summary>
    public System.Action? reloadGetOptViewAction;

    /// <summary>
    /// Whether the handler is attached to the node now; it stays false while there is no node, so a
    /// later reload can still attach it.
    /// </summary>
    private bool _onClick;

    // The picture of a display-only reward, while the tile shows one; it belongs to whoever made the reward.
    private UIObject? _miscInstance;

    /// <summary>
    /// Null without a node, so readers here use null-conditional access and fall back.
    /// </summary>
    public EducationData? mainData => mainNode?.mainData;

    public string icon
    {
        set
        {
            if (iconLoader != null)
                iconLoader.Url = value;
        }
    }

    /// <summary>
    /// Adds or removes the tap handler only when the value changes. This is what lets reloadView
    /// set it to true on each redraw without one tap firing several times.
    /// </summary>
    public bool onClick
    {
        get => _onClick;
        set
        {
            if (value == _onClick || node == null)
                return;
            _onClick = value;
            if (value)
                node.OnClick.Add(onClickAction);
            else
                node.OnClick.Remove(onClickAction);
        }
    }

    /// <summary>
    /// Shows a single reward; a null reward leaves the tile blank.
    /// </summary>
    public void reload(EducationNode? educationNode, SimpleRewardConfig? reward)
    {
        mainNode = educationNode;
        this.reward = reward;
        rewardOne = null;
        // A reused tile forgets the choice of the reward it showed before.
        actualReward = null;
        reloadView();
    }

    public void reloadReward(EducationNode? educationNode, SimpleRewardConfig? reward) =>
        reload(educationNode, reward);

    /// <summary>
    /// Shows the first reward of a list after sorting it. The sort works on the list passed in, so
    /// the caller sees the new order too. A null or empty list gives a blank tile.
    /// </summary>
    public void reloadRewardOne(EducationNode? educationNode, SimpleRewardListConfig? rewardOne)
    {
        mainNode = educationNode;
        reward = null;
        actualReward = null;
        this.rewardOne = rewardOne;
        // The sort must come before the read of index 0, and the count test keeps that index
        // valid.
        if (rewardOne is { count: > 0 })
        {
            rewardOne.sortByDesc();
            reward = rewardOne[0];
        }
        reloadView();
    }

    /// <summary>
    /// Call this after a reload, not before: reloadView sets this controller, like canReplace, back
    /// to 0.
    /// </summary>
    public void reloadEmpty(bool empty) => select(isEmpty, empty ? 1 : 0);

    public void reloadCanReplace(bool replace) => select(canReplace, replace ? 1 : 0);

    /// <summary>
    /// Resets the tile and then draws. It also runs from inside draw when an offer has a choice,
    /// and again when the choice window closes, so it has to give the same result however often it
    /// is repeated.
    /// </summary>
    public void reloadView()
    {
        select(isEmpty, 0);
        select(canReplace, 0);
        select(hideName, 1);
        if (emptyNameLabel != null)
            emptyNameLabel.Visible = false;
        // Tiles are reused: the page, the count, its label, the frame and the pictures start as on a new tile, so a
        // relic's hidden count never hides the next card pack's, a gold tile's amount never stays on a chapter, gold
        // after a legendary piece sits in a plain frame and a battle property is not drawn on a chest's page.
        select(type, 0);
        select(hideLabel, 0);
        select(quality, 0);
        select(isSuper, 0);
        select(category, 0);
        icon = "";
        if (iconBg2 != null)
            iconBg2.Url = "";
        if (titleLabel != null)
        {
            titleLabel.Text = "";
            titleLabel.Visible = true;
        }
        // Only detaches the old picture and drops the reference; it is not disposed, since the
        // tile does not own it.
        _miscInstance?.RemoveFromParent();
        _miscInstance = null;
        // Attached even when there is no reward; onClickAction ignores the tap in that case.
        onClick = true;
        // Tiles are reused: only a card or a card pack keeps stars.
        fillStars(0);
        if (reward == null)
            return;
        draw(actualReward ?? reward);
    }

    // One star a quality step, centred on the tile.
    private void fillStars(int count)
    {
        if (starList == null)
            return;
        // Going through 0 empties the list before it is filled to the new count.
        starList.NumItems = 0;
        starList.NumItems = count;
        // The width read below must be the fitted one, so this comes before centring. With a face
        // 200 wide and a fitted list of 80, X becomes 60.
        starList.ResizeToFit(count);
        if (starList.Parent is { } face)
            starList.X = (face.Width - starList.Width) / 2f;
    }

    /// <summary>
    /// Sets only what differs from the blank state left by reloadView, so it must not be called on
    /// its own. A type without a case, or one whose guard fails, such as a battle skill with an id
    /// other than 3, leaves the tile blank. Where a branch hides titleLabel it does so after
    /// setTitle, which makes the label visible again.
    /// </summary>
    private void draw(SimpleRewardConfig shown)
    {
        double count = shown.count;
        switch (shown.rewardType)
        {
            // Must stay above the plain Resource case, which would otherwise take this card as
            // well.
            case SimpleRewardType.Resource when shown.rewardId == Resource.FreeOfflineCard:
                page("freeOfflineCard");
                ObjectConfig? card = objectOf(ObjectType.Resource, shown.rewardId);
                icon = card?.FullUrl ?? "";
                setTitle(card != null ? LocalizedUtils.Format(card.Title) : "");
                if (timeLabel != null)
                {
                    // The label shows the total for the whole stack: 2 cards of 30 minutes each
                    // read as 60. Without player data the total is 0.
                    int minutes = mainData?.privilegeCardEffectMinutes(
                        EducationData.FreeOfflinePrivilegeCardId
                    ) ?? 0;
                    timeLabel.Text =
                        ObjectConvert.toString(count * minutes, "") + LocalizedUtils.Format("min");
                }
                break;
            case SimpleRewardType.Resource:
                page("resource");
                icon = objectOf(ObjectType.Resource, shown.rewardId)?.FullUrl ?? "";
                setTitle(amount(shown));
                select(hideLabel, 0);
                break;
            case SimpleRewardType.Energy:
                // If the controller has no page of this name, the tile stays on page 0 from the
                // reset.
                page("energy");
                icon = objectOf("energy", shown.rewardId)?.FullUrl ?? "";
                setTitle(amount(shown));
                break;
            case SimpleRewardType.Chest:
                drawChest(shown, count);
                break;
            case SimpleRewardType.Equipment:
            case SimpleRewardType.EquipmentTryUse:
                page("equipment");
                EquipmentConfig? piece = EquipmentDataHandler.Instance.configRoot?.getConfig(
                    shown.rewardId
                );
                icon = piece?.url ?? "";
                // Piece qualities start at 1 and frames at 0, so quality 3 selects index 2. A
                // quality of 0 gives -1, which select raises to 0.
                select(quality, shown.rewardQuality - 1);
                if (shown.rewardType == SimpleRewardType.Equipment)
                {
                    // The amount of a known piece is there to see once there are two or more of it; the label
                    // below hides it for a single piece.
                    setTitle(ObjectConvert.toMPLString(count));
                    // Has to follow setTitle, which has just made the label visible; for an
                    // unknown piece the amount is hidden.
                    if (titleLabel != null)
                        titleLabel.Visible = piece != null;
                    if (piece != null)
                    {
                        select(category, piece.category - 1);
                        select(isSuper, piece.isSuper ? 1 : 0);
                        setName(piece.localizedName);
                    }
                    select(hideLabel, count > 1 ? 0 : 1);
                }
                else
                {
                    // A trial piece shows no amount; its name is brought out instead, with the
                    // translated trial mark in brackets after it.
                    setTitle("");
                    if (hideName != null)
                    {
                        select(hideName, 0);
                        if (piece != null)
                            setName(
                                piece.localizedName
                                    + string.Format(
                                        CultureInfo.InvariantCulture,
                                        "[{0}]",
                                        LocalizedUtils.StringForKey("试用")
                                    )
                            );
                    }
                }
                break;
            case SimpleRewardType.Chapter:
                // Only the page is chosen; picture, amount and name are not filled in for a
                // chapter.
                page("resource");
                break;
            case SimpleRewardType.BattleProperty:
                // No page is chosen here, so the tile stays on page 0.
                icon = objectOf("battleProperty", shown.rewardId)?.FullUrl ?? "";
                setTitle(ObjectConvert.toMPLString(count));
                break;
            case SimpleRewardType.BattleSkill when shown.rewardId == 3:
                page("book");
                // The book is found by the skill id; the reward id has only served to pick this
                // case.
                BookConfig? book = BookDataHandler.Instance.configRoot?.getConfig(
                    shown.rewardSkillId
                );
                if (book != null)
                {
                    icon = book.iconUrl;
                    if (iconBg2 != null)
                        iconBg2.Url = book.bgIconUrl;
                }
                setTitle("");
                if (hideName != null)
                {
                    select(hideName, 0);
                    if (book != null)
                        setName(book.localizedName);
                }
                break;
            case SimpleRewardType.Rune:
                page("rune");
                // Looks in the rune data rather than the configuration. If nothing is found,
                // picture and name are left out, but the frame below is still set because it
                // depends only on the reward's quality.
                if (RuneDataHandler.Instance.dataRoot?.getData(shown.rewardId) is { } rune)
                {
                    icon = rune.getIconUrl(shown.rewardQuality);
                    setTitle(ObjectConvert.toMPLString(count));
                    if (titleLabel != null)
                        titleLabel.Visible = false;
                    select(category, rune.config.category - 1);
                    setName(rune.config.localizedName);
                }
                select(quality, shown.rewardQuality - 1);
                select(hideLabel, 1);
                break;
            case SimpleRewardType.Relic:
                page("relic");
                RelicConfig? relic = relicOf(shown.rewardId);
                if (relic != null)
                    icon = relic.url;
                if (titleLabel != null)
                    titleLabel.Visible = false;
                if (relic != null)
                {
                    // Relic qualities do not run in step with the frames, so they go through the
                    // map instead of subtracting one. A relic without a quality counts as 0 and
                    // gets frame 0.
                    select(quality, relicFrame(relic.quality?.id ?? 0));
                    setName(relic.localizedName);
                }
                select(hideLabel, 1);
                break;
            case SimpleRewardType.RelicChip:
                page("relicChip");
                RelicConfig? chipOf = relicOf(shown.rewardId);
                // The chip has a view of its own with the relic's picture inside, so the address
                // is not simply given to the icon as it is for a whole relic.
                if (chipOf != null)
                    showRelicChip(chipOf.url);
                setTitle(ObjectConvert.toString(count, "") ?? "");
                if (chipOf != null)
                {
                    select(quality, relicFrame(chipOf.quality?.id ?? 0));
                    setName(LocalizedUtils.Format("{0}碎片", chipOf.localizedName));
                }
                break;
            case SimpleRewardType.CardSet:
                page("cardSet");
                setTitle(ObjectConvert.toMPLString(count));
                if (
                    CardSeasonDataHandler.Instance.configRoot?.getCardSet(shown.rewardId) is
                    { } pack
                )
                {
                    icon = pack.url;
                    setName(pack.localizedName);
                    // Fills as many stars as the pack's quality number; if the pack is unknown,
                    // the list stays empty from the reset.
                    fillStars(pack.Quality);
                }
                break;
            case SimpleRewardType.Card:
                page("card");
                if (CardSeasonDataHandler.Instance.configRoot?.getCard(shown.rewardId) is { } drawn)
                {
                    setName(drawn.localizedName);
                    fillStars(drawn.Quality);
                    drawCard(drawn);
                }
                if (titleLabel != null)
                    titleLabel.Visible = false;
                select(hideLabel, 1);
                break;
            case SimpleRewardType.Opt:
                drawOpt(shown, count);
                break;
            case SimpleRewardType.GetOpt:
                // A choice already made is drawn as what was chosen, marked as one that can still be exchanged.
                if (
                    actualReward == null
                    && mainData?.optDataRoot?.getData(shown.rewardId) is { } offer
                    && offer.actualReward is { } chosen
                )
                {
                    page(offer.config.type);
                    // Set before the redraw, so that the nested reloadView draws the choice. It
                    // also ends the recursion: should the choice be an offer itself, the test for
                    // null above fails and drawOpt is used.
                    actualReward = chosen;
                    reloadView();
                    // Has to come after reloadView, which sets this controller to 0.
                    select(canReplace, 1);
                }
                else
                    drawOpt(shown, count);
                break;
            case SimpleRewardType.DailyActExp:
            case SimpleRewardType.RaceExp:
                page("resource");
                // These kinds are looked up by the reward's text key, not by type and id.
                ObjectConfig? entry = ObjectDataHandler.Instance.GetObjectConfig(shown.rewardKey);
                icon = entry?.FullShowUrl ?? "";
                if (titleLabel != null)
                {
                    titleLabel.Visible = true;
                    if (entry != null)
                    {
                        titleLabel.Text = ObjectConvert.toMPLString(count);
                        // A count of 0 hides the label. If the entry is unknown the label stays
                        // visible, but holds the empty text from the reset.
                        titleLabel.Visible = count > 0;
                    }
                }
                select(hideLabel, 0);
                break;
            case SimpleRewardType.Misc when shown.rewardInstance is RewardMiscData misc:
                drawMisc(misc);
                break;
        }
    }

    // The card on its own face, as one held, without the face's own stars or mark: the tile shows the stars.
    private void drawCard(CardConfig card)
    {
        // Tiles without a card face fall back to the card's flat picture in the icon loader.
        if (cardNode == null)
        {
            icon = card.url;
            return;
        }
        icon = "";
        // Reload the face first and adjust it after, so that nothing the reload sets can undo the
        // three lines below.
        cardNode.reload(mainNode, mainData?.cardSeasonDataRoot?.currData, card);
        cardNode.status.SelectedPage = "one";
        cardNode.starList.Visible = false;
        cardNode.isNew.SelectedIndex = 0;
    }

    /// <summary>
    /// Draws an offer as the offer itself, from its configuration. An offer missing from the
    /// player's data gets only the page, without picture, amount or name.
    /// </summary>
    private void drawOpt(SimpleRewardConfig shown, double count)
    {
        if (mainData?.optDataRoot?.getData(shown.rewardId) is not { } offer)
        {
            page("opt");
            return;
        }
        OptConfig config = offer.config;
        int kind = config.rewardType;
        page(kind == SimpleRewardType.Card ? "optCard" : "opt");
        icon = config.url;
        setTitle(ObjectConvert.toString(count, "") ?? "");
        select(isSuper, config.isSuper ? 1 : 0);
        // The frame follows the kind of reward on offer: quality 4 selects index 3 for a piece or
        // a rune, but frame 10 for a relic or its chip. Other kinds keep frame 0.
        if (kind is SimpleRewardType.Equipment or SimpleRewardType.Rune)
            select(quality, config.quality - 1);
        else if (kind is SimpleRewardType.Relic or SimpleRewardType.RelicChip)
            select(quality, relicFrame(config.quality));
        setName(config.localizedName);
        // The amount set above is shown only for relic chips and cards; for the other kinds the
        // label is on its hidden page.
        select(hideLabel, kind is SimpleRewardType.RelicChip or SimpleRewardType.Card ? 0 : 1);
    }

    private static RelicConfig? relicOf(int id) =>
        RelicDataHandler.Instance.configRoot?.getConfig(id);

    /// <summary>
    /// Quality 3 gives frame 6; a quality outside the map, such as 0 or 5, gives frame 0. The
    /// result still passes through select, which limits it to the frames the tile has.
    /// </summary>
    private static int relicFrame(int relicQuality) =>
        RelicQualityMap.GetValueOrDefault(relicQuality, 0);

    /// <summary>The chip view sits in the icon loader and carries the relic's own picture inside.</summary>
    public const string RelicChipViewUrl = "ui://i5c3g3lsul03tadl4w";

    private void showRelicChip(string relicUrl)
    {
        if (iconLoader == null)
            return;
        // The address must be set first, since the inner loader is looked for in the content it
        // brings. If that content or its child is not there, the relic's picture is skipped.
        iconLoader.Url = RelicChipViewUrl;
        if (iconLoader.Content?.GetChild("iconLoader") is UILoader inner)
            inner.Url = relicUrl;
    }

    // A display-only reward brings its own picture: it sits in the middle of the tile, with its name.
    private void drawMisc(RewardMiscData misc)
    {
        if (misc.instance is UIObject picture && node != null)
        {
            // Adding the picture to this node makes it a child of the tile; the reference kept
            // below lets the next reloadView take it off again.
            node.AddChild(picture);
            picture.SetPivot(0.5f, 0.5f, true);
            picture.SetPosition(node.Width / 2f, node.Height / 2f);
            _miscInstance = picture;
        }
        select(hideName, 0);
        setName(misc.name ?? "");
    }

    /// <summary>
    /// Draws a chest by its category. A chest that is unknown or has no category returns before a
    /// page is chosen, so the tile stays blank.
    /// </summary>
    private void drawChest(SimpleRewardConfig shown, double count)
    {
        ChestConfig? chest = ChestDataHandler.Instance.configRoot?.getConfig(shown.rewardId);
        if (chest?.category is not { } cat)
            return;
        page("chest");
        icon = cat.icon;
        setTitle(ObjectConvert.toMPLString(count));
        select(isSuper, chest.isSuper ? 1 : 0);
        switch (cat.type)
        {
            case ChestCategoryType.Equipment:
                // A chest's frame is its own quality less one, for the relic categories below too;
                // the relic map is not used for chests.
                select(quality, chest.quality - 1);
                if (categoryBgLoader != null)
                    categoryBgLoader.Visible = false;
                if (categoryLoader != null)
                    categoryLoader.Visible = false;
                // One equipment chest shows no number, two or more do.
                select(hideLabel, count > 1 ? 0 : 1);
                break;
            case ChestCategoryType.Rune:
            case ChestCategoryType.Relic:
                select(quality, chest.quality - 1);
                select(hideLabel, 1);
                break;
            case ChestCategoryType.RelicChip:
                select(quality, chest.quality - 1);
                select(hideLabel, 0);
                break;
            default:
                // Chests of other categories keep frame 0 from the reset and hide their amount.
                select(hideLabel, 1);
                break;
        }
        setName(chest.localizedName);
    }

    /// <summary>
    /// A maxCount other than 0 marks a range: count 10 with maxCount 20 reads "10-20". With
    /// maxCount 0 the count stands alone.
    /// </summary>
    private static string amount(SimpleRewardConfig shown) =>
        shown.maxCount != 0
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0}-{1}",
                ObjectConvert.toMPLString(shown.count),
                ObjectConvert.toMPLString(shown.maxCount)
            )
            : ObjectConvert.toMPLString(shown.count);

    private static ObjectConfig? objectOf(string kind, int id) =>
        ObjectDataHandler.Instance.GetObjectConfig(kind, id);

    private void page(string name)
    {
        // An unknown page name is skipped, so the current page stays; right after a reset that is
        // page 0.
        if (type != null && type.Pages.Contains(name))
            type.SelectedPage = name;
    }

    private static void select(UIController? controller, int index)
    {
        // Clamping lets callers pass a computed index unchecked: with 5 pages, -1 becomes 0 and 9
        // becomes 4. A controller without pages is skipped, as it has no valid index.
        if (controller != null && controller.PageCount > 0)
            controller.SelectedIndex = System.Math.Clamp(index, 0, controller.PageCount - 1);
    }

    /// <summary>
    /// Also makes the label visible, so hiding it has to come after this call.
    /// </summary>
    private void setTitle(string text)
    {
        if (titleLabel != null)
        {
            titleLabel.Text = text;
            titleLabel.Visible = true;
        }
    }

    /// <summary>
    /// Writes both name labels but leaves hideName alone; a kind that must show its name there
    /// selects index 0 itself.
    /// </summary>
    private void setName(string text)
    {
        if (nameLabel != null)
            nameLabel.Text = text;
        if (nameLabel1 != null)
            nameLabel1.Text = text;
    }

    private void onClickAction()
    {
        if (reward != null && displayDialogue)
            displayDialogueNode();
    }

    /// <summary>
    /// Reads the stored reward, so the offer is found even while its choice is drawn. Null if the
    /// reward is no offer or the player's data has none by that id.
    /// </summary>
    private OptData? optOffer() =>
        reward is { rewardType: SimpleRewardType.GetOpt }
            ? mainData?.optDataRoot?.getData(reward.rewardId)
            : null;

    // The offer's choice window; once it is left the tile shows what is chosen now.
    private void openOptWindow(OptData offer) =>
        Shell.Popup.PopupManager.Instance.showWindow(new UI.OptUI.OptWindow(offer, () =>
            {
                // Must be cleared before the redraw: reloadView prefers this value and would draw
                // the old choice. With null, draw reads the offer again and picks up the current
                // one.
                actualReward = null;
                reloadView();
                reloadGetOptViewAction?.Invoke();
            }));

    /// <summary>
    /// Explains the reward (never the choice drawn in its place): a piece, a rune or a relic the player holds opens
    /// its detail for viewing, an offer opens its choice, anything else gets a bubble next to the tile.
    /// </summary>
    public void displayDialogueNode()
    {
        if (reward == null)
            return;
        var popups = Shell.Popup.PopupManager.Instance;
        // The item cases return whether or not a window was opened, so a piece, rune or relic the
        // player does not hold gets neither window nor bubble.
        switch (reward.rewardType)
        {
            case SimpleRewardType.Equipment:
                if (EquipmentDataHandler.Instance.dataRoot?.getData(reward.rewardId) is { } piece)
                    popups.showWindow(
                        new Systems.Equipment.UI.EquipmentUpgradeWindow(
                            new EquipmentIns(piece, reward.rewardQuality),
                            true,
                            Systems.Equipment.UI.EquipmentUpgradeWindow.Friend
                        )
                    );
                return;
            case SimpleRewardType.Rune:
                if (RuneDataHandler.Instance.dataRoot?.getData(reward.rewardId) is { } rune)
                    popups.showWindow(
                        new Systems.Runes.UI.RuneInfoWindow(
                            new RuneIns(rune, reward.rewardQuality),
                            Vector2.Zero,
                            rune.config.category,
                            null,
                            Systems.Runes.UI.RuneInfoWindow.Friend
                        )
                    );
                return;
            case SimpleRewardType.Relic:
                if (RelicDataHandler.Instance.dataRoot?.getData(reward.rewardId) is { } relic)
                    popups.showWindow(
                        new Systems.Relics.UI.RelicInfoWindow(
                            relic,
                            Systems.Relics.UI.RelicInfoWindow.ChestRate
                        )
                    );
                return;
            // Without the flag this case does not match, and the offer goes on to the bubble
            // below.
            case SimpleRewardType.GetOpt when displayDialogueByOpt:
                if (optOffer() is { } offer)
                    openOptWindow(offer);
                return;
        }
        if (node == null || UIRoot.Instance is not { } root)
            return;
        if (
            UIPackage.CreateObject("CommonUI", "RewardDialogueNode")
            is not UI.CommonUI.RewardDialogueNode bubble
        )
            return;
        root.AddChild(bubble);
        // Gives the bubble a place in the middle of the screen before its reload receives the
        // tile's node and the reward.
        bubble.SetPosition(root.Width / 2, root.Height / 2);
        bubble.reload(node, reward);
    }

    /// <summary>Tells the player, by a notice, that the reward cannot be used yet; true when it did.</summary>
    public bool checkPopupTips()
    {
        // Without a reward or player data nothing can be judged, so the answer is false.
        if (reward == null || mainData is not { } data)
            return false;
        // Stays null when nothing stands in the way; the cases only fill it, and the end of the
        // method shows it.
        string? notice = null;
        switch (reward.rewardType)
        {
            case SimpleRewardType.Resource
                when reward.rewardId == Resource.FreeOfflineCard && !data.isOfflineQuickUnlock:
                notice = "通过第二章解锁快速游历";
                break;
            case SimpleRewardType.Chest:
                if (data.chestDataRoot?.getData(reward.rewardId)?.config is { } chest)
                {
                    // Unlock data that is not there counts as locked, because the tests ask for
                    // anything other than true. The rune pool is tested first, so a chest with
                    // rune and relic pools, both locked, gives only the rune notice.
                    var unlocks = Modes.UnlockSystemDataHandler.Instance.dataRoot;
                    if (
                        chest.typesByPool.Contains(ChestPoolType.Rune)
                        && unlocks?.runeUnlockData?.isUnlock != true
                    )
                        notice = "通过第四章解锁神通";
                    else if (
                        (
                            chest.typesByPool.Contains(ChestPoolType.Relic)
                            || chest.typesByPool.Contains(ChestPoolType.RelicChip)
                        )
                        && unlocks?.relicUnlockData?.isUnlock != true
                    )
                        notice = "通过第五章解锁门派宝物";
                }
                break;
            // The same test the grant makes before it mails a pack.
            case SimpleRewardType.CardSet when data.cardSeasonDataRoot?.isUnlock != true:
                notice = "通过第五章解锁卡牌";
                break;
            case SimpleRewardType.GetOpt:
                // An offer the player does not have gives no notice.
                if (optOffer() is not { } offer)
                    return false;
                // Locks are tested before the choice, so a locked kind gives its notice and the
                // choice window does not open. An unlocked offer with a choice made returns false.
                var locks = Modes.UnlockSystemDataHandler.Instance.dataRoot;
                if (offer.config.type == "rune" && locks?.runeUnlockData?.isUnlock != true)
                    notice = "通过第四章解锁神通";
                else if (
                    offer.config.type is "relic" or "relicChip"
                    && locks?.relicUnlockData?.isUnlock != true
                )
                    notice = "通过第五章解锁门派宝物";
                else if (offer.actualReward != null)
                    return false;
                else
                {
                    // Nothing chosen yet: the choice is what the player must make first.
                    openOptWindow(offer);
                    // Also true when the choice window was opened instead of a notice, so true
                    // means the player has been shown something.
                    return true;
                }
                break;
        }
        if (notice == null)
            return false;
        // The notice text serves as the key for translation, so changing its wording above also
        // changes the lookup.
        Global.Instance.showNoticeInformationNodeByString(
            LocalizedUtils.Format(notice),
            Vector2.Zero,
            false
        );
        return true;
    }
}
