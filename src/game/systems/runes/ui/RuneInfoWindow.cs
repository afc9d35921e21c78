/*
 * Shows one rune copy in a popup and lets the player wear it or take it off. The constructor keeps
 * the copy, its slot and the point it was chosen at; OnInit wires the buttons and reload fills the
 * view. findSlots looks through the slots of the copy's category, and its answer decides both the
 * text of the equip button and what that button does. The changes go through the player's data,
 * and the callback then tells the opener which slot was filled.
 */
using System;
using System.Numerics;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Equipment.UI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RuneUI;

namespace Zenthra.Systems.Runes.UI;

/// <summary>
/// The detail of one rune copy with its properties and skills. A spare copy can be worn (into the slot of the same
/// rune, else the first empty slot of its category, else through the replace window), a worn one taken off; a
/// friend's copy is only shown.
/// </summary>
public sealed class RuneInfoWindow : PopupWindow<RuneInfoMainNode>
{
    public const string Package = "RuneUI";
    public const string Friend = "friend";
    /// <summary>
    /// This and ReplaceText are keys looked up through LocalizedUtils, so changing them here also
    /// changes which translation is found.
    /// </summary>
    public const string EquipText = "装备";
    public const string ReplaceText = "替换";
    public const string ShownNotification = GuideNotification.GuideClickEquipmentNotification;

    private readonly BaseUISource _uiSource = new(Package, "ButtonUI");

    /// <summary>
    /// A slotId of -1 means the copy is spare; any other value is the slot it is worn in. runePos
    /// is not used for layout here but handed on to the callback, which starts the gem's flight
    /// from it.
    /// </summary>
    public RuneInfoWindow(
        RuneIns obj,
        Vector2 runePos,
        int slotId,
        Action<int, RuneIns, Vector2>? callback,
        string? status = null
    )
    {
        this.obj = obj;
        this.runePos = runePos;
        this.slotId = slotId;
        this.callback = callback;
        // Any status other than Friend is dropped, so later checks need to compare with that one
        // value.
        this.status = status == Friend ? Friend : null;
        RuneUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "RuneInfoMainNode";
        ProhibitAppQuit = true;
    }

    public RuneIns obj { get; }
    public Vector2 runePos { get; }
    public int slotId { get; }
    public Action<int, RuneIns, Vector2>? callback { get; }
    public string? status { get; }
    public RuneInfoNode viewNode { get; private set; } = null!;

    /// <summary>
    /// Both shortcuts go through the one EducationNode instance, which must exist before this
    /// window is opened.
    /// </summary>
    private static EducationNode main => EducationNode.Instance!;
    private static EducationData data => main.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.equipBtn.OnClick.Add(equipBtnEvent);
        viewNode.unequipBtn.OnClick.Add(unequipBtnEvent);
        reload();
        // Has to follow reload, which sets this page to "normal" or "equiped" and would overwrite
        // it.
        if (status == Friend)
            viewNode.status.SelectedPage = Friend;
    }

    protected override void OnShown()
    {
        base.OnShown();
        NotificationCenter.Default.Post(ShownNotification, null, null);
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }

    public void reload()
    {
        viewNode.nameLabel.Text = obj.config.localizedName;
        // Passing false keeps the red dot off in the detail view.
        viewNode.iconNode.reload(main, obj, false);
        viewNode.skillNode.reload(obj);
        viewNode.quality.SelectedIndex = Math.Clamp(
            obj.quality - 1,
            0,
            viewNode.quality.PageCount - 1
        );
        viewNode.categoryLabel.Text = RuneCategory.GetNameById(obj.config.category);
        // The copy's own stars beside its gem, in the badge its skills' stars wear below.
        viewNode.qualityNode.quality.SelectedIndex = Math.Clamp(
            obj.quality - 1,
            0,
            viewNode.qualityNode.quality.PageCount - 1
        );
        viewNode.status.SelectedPage = slotId == -1 ? "normal" : "equiped";
        (int empty, int same) = findSlots(data.runeDataRoot, obj);
        // The button offers a replacement when the category has neither an empty slot nor one with
        // the same rune.
        viewNode.equipBtn.Text = LocalizedUtils.StringForKey(
            empty == -1 && same == -1 ? ReplaceText : EquipText
        );
    }

    /// <summary>The first empty slot of the copy's category and the (last) slot holding the same rune; -1 for none.</summary>
    public static (int empty, int same) findSlots(RuneDataRoot root, RuneIns copy)
    {
        int empty = -1;
        int same = -1;
        // A rune without a category yields -1 for both, which sends equipBtnEvent to the replace
        // window.
        if (copy.config.runeCategory is not { } category)
            return (empty, same);
        // With slots 1, 2 and 3, rune 7 worn in slot 1 and the others empty, a copy of rune 7
        // gives empty 2 and same 1. A slot holding a different rune changes neither result.
        foreach (int slot in category.slotId)
        {
            if (!root.suits.TryGetValue(slot, out RuneIns? worn))
            {
                if (empty == -1)
                    empty = slot;
            }
            else if (worn.id == copy.id)
                same = slot;
        }
        return (empty, same);
    }

    private void equipBtnEvent()
    {
        if (status == Friend)
            return;
        (int empty, int same) = findSlots(data.runeDataRoot, obj);
        // The slot of the same rune goes before an empty one, so putting on a better copy swaps
        // the old one out and does not wear the rune twice.
        int target = same != -1 ? same : empty;
        if (target == -1)
        {
            // The replace window gets the same point and callback, so the opener can be told of
            // the slot chosen there.
            PopupManager.Instance.showWindow(new RuneReplaceWindow(obj, runePos, callback));
            CloseBtnEvent();
            return;
        }
        // Taps are turned off before the change so a second tap cannot ask for it again while the
        // window closes.
        Touchable = false;
        data.playPropertyUpdateNotice(
            () =>
            {
                // The callback comes after the change, so the hero page refreshes and starts the
                // gem's flight with the copy already put on.
                data.equipRune(target, obj.id, obj.quality);
                callback?.Invoke(target, obj, runePos);
            },
            true
        );
        CloseBtnEvent();
    }

    private void unequipBtnEvent()
    {
        // A friend's copy must not be changed, and a spare one has no slot to empty.
        if (status == Friend || slotId == -1)
            return;
        data.playPropertyUpdateNotice(() => data.unequipRune(slotId), true);
        CloseBtnEvent();
    }
}
