/*
 * Opens a read-only card of another player, built from the PlayerModel passed to the constructor.
 * OnInit subscribes to the friend events of the main screen's data, fills the labels, settles the
 * button with shownStatus, then lays out equipment and runes. The static wornPieces and wornRunes
 * turn the card's entries into instances through the game's tables, and the reload methods place
 * those in slot nodes. Button taps only send requests; the answers come back through the events,
 * which Dispose must release. Without a main screen the card still opens, but its slots stay
 * empty.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Friends;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Runes.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>
/// Another player's card as the server sent it: name, strength, the pieces and runes they wear, and the button
/// that asks them to be friends or removes them. A piece or rune this game's tables do not know is left out.
/// </summary>
public sealed class FriendInfoWindow : PopupWindow<FriendInfoMainNode>
{
    public const string Package = "FriendUI";
    public const string CopiedText = "用户id已复制";
    public const string RemovedText = "删除好友成功";
    public const string ApplyFailedText = "申请失败，请稍后再试";
    public const int SlotCount = 6;

    private readonly BaseUISource _uiSource = new(
        Package,
        "EducationUI",
        "CommonUI",
        "EnergyAddUI"
    );
    /// <summary>
    /// Kept in slot order, so the piece of slot n is drawn by the node at n - 1.
    /// </summary>
    private readonly List<HeroEquipSlotNode> _equipSlotNodes = new();
    /// <summary>
    /// Keyed by slot id and holding just the slots for which the layout has a node.
    /// </summary>
    private readonly Dictionary<int, HeroRuneSlotNode> _runeSlotNodes = new();

    public FriendInfoWindow(PlayerModel model, int btnStatus, bool canRemove, bool showChapter)
    {
        this.model = model;
        this.btnStatus = btnStatus;
        this.canRemove = canRemove;
        this.showChapter = showChapter;
        // The view classes are registered before the window creates its component, so that the
        // nodes come out as the typed classes OnInit relies on.
        FriendUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "FriendInfoMainNode";
    }

    public PlayerModel model { get; }
    /// <summary>
    /// Starts as the caller's choice, is settled by shownStatus in OnInit, and afterwards follows
    /// the application: hidden when sent, back to Add when refused.
    /// </summary>
    public int btnStatus { get; private set; }
    public bool canRemove { get; }
    public bool showChapter { get; }
    /// <summary>
    /// Set in OnInit; the methods that touch the view must not run before it.
    /// </summary>
    public FriendInfoNode viewNode { get; private set; } = null!;
    public IReadOnlyList<HeroEquipSlotNode> equipSlotNodes => _equipSlotNodes;
    public IReadOnlyDictionary<int, HeroRuneSlotNode> runeSlotNodes => _runeSlotNodes;

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        EducationData? data = main?.mainData;
        if (data != null)
        {
            data.friendRemoveRequestSuccEvent += friendRemoveRequest_RequestSuccEvent;
            data.friendApplyAddRequestSuccEvent += onApplySucc;
            data.friendApplyAddRequestFailEvent += onApplyFail;
        }
        FriendShowObject shown = model.getShowObj(data);
        viewNode.idLabel.Text = "ID:" + model.OrderId.ToString(CultureInfo.InvariantCulture);
        viewNode.nameLabel.Text = shown.userName;
        FriendAvatar.show(viewNode.avatarNode, shown);
        viewNode.chapterGroup.Visible = showChapter;
        viewNode.chapterLabel.Text = LocalizedUtils.Format(
            FriendNode.ChapterFormat,
            model.ChapterId
        );
        viewNode.atkLabel.Text = ObjectConvert.toMPString(model.Attack, 999);
        viewNode.hpLabel.Text = ObjectConvert.toMPString(model.Health, 999);
        viewNode.copyBtn.OnClick.Add(copyBtnEvent);
        viewNode.deleteBtn.OnClick.Add(deleteBtnEvent);
        viewNode.okBtn.OnClick.Add(addBtnEvent);
        // Worked out from the current friend list, since the caller's status may no longer match
        // it; an absent account counts as id 0.
        btnStatus = shownStatus(
            btnStatus,
            data?.friendData?.model,
            model.OrderId,
            AccountDataHandler.Instance.dataRoot?.orderId ?? 0,
            canRemove
        );
        viewNode.btnStatus.SelectedIndex = btnStatus;
        reloadEquipment(data);
        reloadRunes(data);
        viewNode.isBlock.SelectedIndex = 0;
        if (model.IsBlock)
        {
            viewNode.blockLabel.Text = LocalizedUtils.StringForKey("用户账号数据异常");
            viewNode.isBlock.SelectedIndex = 1;
            // Both tabs are switched off below, so the page is fixed first; a blocked player's
            // card stays on equipment.
            viewNode.page.SelectedPage = "equipment";
            viewNode.equipmentTabBtn.Touchable = false;
            viewNode.runeTabBtn.Touchable = false;
        }
    }

    /// <summary>
    /// OnShown is handed over as the animation's end callback, so the window counts as shown when
    /// appearAni has finished.
    /// </summary>
    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    /// <summary>
    /// The card's button: remove a friend (where allowed), nothing for a pending ask, the own card or a board's rival
    /// (who has no account to ask), else add.
    /// </summary>
    public static int shownStatus(
        int asked,
        FriendAllModel? friends,
        int orderId,
        int ownId,
        bool canRemove
    )
    {
        // With no friend list there is nothing to check against, and the caller's choice stands.
        if (friends == null)
            return asked;
        // Comes before the pending check, so a friend who still has an entry in ApplyAdd can be
        // removed. With canRemove false a friend gets no button at all.
        if (FriendApplyAddCellNode.isFriend(friends, orderId))
            return canRemove ? FriendBtnStatus.Delete : FriendBtnStatus.Hide;
        if (
            FriendApplyAddCellNode.isAsked(friends, orderId)
            || orderId == ownId
            || Zenthra.Protocol.Ids.PublicIds.IsBoardRival(orderId)
        )
            return FriendBtnStatus.Hide;
        // Reached for a stranger whatever the caller asked: a card opened with Delete offers Add
        // if the player is not in the list.
        return FriendBtnStatus.Add;
    }

    private void reloadEquipment(EducationData? data)
    {
        // The order here matters, because the pieces are placed by position: slot 1 goes to the
        // first node and slot 6 to the last.
        HeroEquipSlotNode[] slots =
        [
            viewNode.slotNode1,
            viewNode.slotNode2,
            viewNode.slotNode3,
            viewNode.slotNode4,
            viewNode.slotNode5,
            viewNode.slotNode6,
        ];
        _equipSlotNodes.Clear();
        foreach (HeroEquipSlotNode slot in slots)
        {
            _equipSlotNodes.Add(slot);
            if (main != null)
                slot.reload(main);
            // Each slot is emptied first, since the loop over the worn pieces touches only the
            // slots that have one.
            slot.reloadNoEquip();
            slot.OnClick.Add(equipSlotBtnEvent);
        }
        // The piece table and the figure both need the main data, so without it the slots stay
        // empty.
        if (data == null)
            return;
        var dressed = new Dictionary<int, EquipmentIns>();
        // Two slot numbers are in play: the card's own picks the tile, while the piece's slotId
        // from its instance keys the figure's dictionary. If two pieces share a slotId, the later
        // one is worn.
        foreach (var (slot, piece, level) in wornPieces(model, data.equipmentDataRoot))
        {
            _equipSlotNodes[slot - 1].reloadWeaponData(piece, false, level);
            dressed[piece.slotId] = piece;
        }
        // The figure wears the card's pieces, not the player's own loadout.
        viewNode.heroSaNode.reload(null, data);
        // Has to follow the reload above, which sets the figure up from the player's data; here
        // the card's pieces take over.
        viewNode.heroSaNode.heroNode?.reloadSa(dressed);
        shownEquipments = dressed;
    }

    /// <summary>The card's known pieces by the equipment slot of their kind, as the figure wears them.</summary>
    public IReadOnlyDictionary<int, EquipmentIns> shownEquipments { get; private set; } =
        new Dictionary<int, EquipmentIns>();

    /// <summary>The card's pieces the game knows, each in its slot 1 to 6, at level 1 at least.</summary>
    public static List<(int slot, EquipmentIns piece, int level)> wornPieces(
        PlayerModel card,
        EquipmentDataRoot? table
    )
    {
        var worn = new List<(int, EquipmentIns, int)>();
        foreach (PlayerEquipmentModel piece in card.Equipment)
        {
            // The caller indexes six nodes with slot - 1, so slot 0 or 7 would fall outside the
            // list.
            if (piece.SlotId < 1 || piece.SlotId > SlotCount)
                continue;
            // A null table fails this test for each piece, which makes the result empty rather
            // than an error.
            if (table?.getData(piece.Id) is not { } entry)
                continue;
            // A level of 0 becomes 1, while a level of 12 stays 12.
            worn.Add(
                (
                    piece.SlotId,
                    new EquipmentIns(entry, piece.Quality),
                    System.Math.Max(piece.Level, 1)
                )
            );
        }
        return worn;
    }

    private void reloadRunes(EducationData? data)
    {
        _runeSlotNodes.Clear();
        foreach (RuneCategory category in RuneCategory.Categorys.Values)
        foreach (int slotId in category.slotId)
        {
            // Nodes are found by name, so slot id 3 needs a child called runeSlotNode3; a slot the
            // layout lacks is skipped.
            if (viewNode.GetChild("runeSlotNode" + slotId) is not HeroRuneSlotNode slot)
                continue;
            _runeSlotNodes[slotId] = slot;
            slot.reload(main, slotId, runeSlotBtnEvent);
            slot.reloadNoEquip();
        }
        // Counts runes that found a node, not runes on the card: if none can be placed, runeState
        // stays on page 0.
        int shown = 0;
        if (data != null)
        {
            foreach (var (slotId, rune) in wornRunes(model, data.runeDataRoot))
            {
                if (!_runeSlotNodes.TryGetValue(slotId, out HeroRuneSlotNode? slot))
                    continue;
                slot.reloadRuneData(rune);
                shown++;
            }
        }
        viewNode.runeState.SelectedIndex = shown > 0 ? 1 : 0;
    }

    /// <summary>The card's runes the game knows, by slot.</summary>
    public static List<(int slot, RuneIns rune)> wornRunes(PlayerModel card, RuneDataRoot? table)
    {
        // Slot ids are passed on unchecked; reloadRunes drops those without a node.
        var worn = new List<(int, RuneIns)>();
        foreach (PlayerRuneModel rune in card.Rune)
        {
            if (table?.getData(rune.Id) is { } entry)
                worn.Add((rune.SlotId, new RuneIns(entry, rune.Quality)));
        }
        return worn;
    }

    public void copyBtnEvent()
    {
        if (model.IsBlock)
            return;
        UniClipUtils.CopyCodeToString(model.OrderId.ToString(CultureInfo.InvariantCulture));
        main?.showNotice(LocalizedUtils.StringForKey(CopiedText));
    }

    /// <summary>
    /// Nothing changes on the card yet; the window closes when friendRemoveRequest_RequestSuccEvent
    /// hears the answer.
    /// </summary>
    public void deleteBtnEvent() => FriendRemoveHttpRequest.Request(model.OrderId);

    /// <summary>Asks at once and hides the button; the toast waits for the answer, and a refusal brings the button back.</summary>
    public void addBtnEvent()
    {
        FriendApplyAddHttpRequest.Request(model.OrderId);
        // With the button hidden, the player cannot send a second application while the first is
        // unanswered.
        btnStatus = FriendBtnStatus.Hide;
        viewNode.btnStatus.SelectedIndex = btnStatus;
    }

    /// <summary>
    /// The application events are shared with the suggestion rows, so an answer may belong to
    /// another player.
    /// </summary>
    private bool isMine(WebSocketRequest request) =>
        FriendReplies.appliedTo(request) == model.OrderId;

    private void onApplySucc(WebSocketRequest request)
    {
        // The button needs no change here, as addBtnEvent has already hidden it.
        if (isMine(request))
            main?.showNotice(LocalizedUtils.StringForKey(FriendApplyAddCellNode.SentText));
    }

    private void onApplyFail(WebSocketRequest request)
    {
        if (!isMine(request))
            return;
        // A full list on the other side gets its own text; any other refusal gets the general one.
        main?.showNotice(
            LocalizedUtils.StringForKey(
                FriendReplies.status(request) == FriendReplies.TargetFull
                    ? "对方好友已经到达上限"
                    : ApplyFailedText
            )
        );
        btnStatus = FriendBtnStatus.Add;
        viewNode.btnStatus.SelectedIndex = btnStatus;
    }

    public void friendRemoveRequest_RequestSuccEvent(WebSocketRequest request)
    {
        // An answer that names another player leaves this card open.
        if (request.body is FriendRemoveReq removed && removed.OrderId != model.OrderId)
            return;
        main?.showNotice(LocalizedUtils.StringForKey(RemovedText));
        CloseBtnEvent();
    }

    private void equipSlotBtnEvent(UIEventContext context)
    {
        // A slot whose equipmentInstance is null fails the pattern, so tapping it opens nothing.
        if (context.Sender is HeroEquipSlotNode { equipmentInstance: { } piece })
            PopupManager.Instance.showWindow(
                new EquipmentUpgradeWindow(piece, true, EquipmentUpgradeWindow.Friend)
            );
    }

    private void runeSlotBtnEvent(object rune, int slotId, HeroRuneSlotNode node)
    {
        if (rune is not RuneIns shown)
            return;
        // The slot's top left corner is converted to root coordinates, because the rune window is
        // placed outside this window's own layout.
        SkiaSharp.SKPoint point = node.LocalToRoot(new SkiaSharp.SKPoint(0, 0));
        var at = new Vector2(point.X, point.Y);
        PopupManager.Instance.showWindow(
            new RuneInfoWindow(shown, at, node.slotId, null, RuneInfoWindow.Friend)
        );
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Undoes the three subscriptions of OnInit; otherwise the longer-lived data would keep the
        // closed window in memory and go on calling it.
        if (main?.mainData is { } data)
        {
            data.friendRemoveRequestSuccEvent -= friendRemoveRequest_RequestSuccEvent;
            data.friendApplyAddRequestSuccEvent -= onApplySucc;
            data.friendApplyAddRequestFailEvent -= onApplyFail;
        }
        base.Dispose();
    }
}
