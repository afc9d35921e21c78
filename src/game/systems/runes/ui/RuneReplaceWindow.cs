using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Equipment.UI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RuneUI;

namespace Zenthra.Systems.Runes.UI;

/// <summary>
/// Every slot of a full category lights up over the hero page; the player taps the worn rune that gives way, compares
/// it with the new one and confirms the swap.
/// </summary>
public sealed class RuneReplaceWindow : PopupWindow<RuneReplaceMainNode>
{
    private readonly BaseUISource _uiSource = new(RuneInfoWindow.Package, "EducationUI");

    public RuneReplaceWindow(
        RuneIns curObj,
        Vector2 startPos,
        Action<int, RuneIns, Vector2>? callback
    )
    {
        this.curObj = curObj;
        this.startPos = startPos;
        this.callback = callback;
        RuneUIBinder.BindAll();
        EducationUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = RuneInfoWindow.Package;
        ResourceName = "RuneReplaceMainNode";
        ProhibitAppQuit = true;
    }

    public RuneIns curObj { get; }
    public RuneIns? preObj { get; private set; }
    public int slotId { get; private set; } = -1;
    public Vector2 startPos { get; }
    public Action<int, RuneIns, Vector2>? callback { get; }
    public List<HeroRuneSlotNode> displayNodes { get; } = new();
    public RuneReplaceNode viewNode { get; private set; } = null!;

    private static EducationNode main => EducationNode.Instance!;
    private static EducationData data => main.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.confirmBtn.OnClick.Add(replaceAction);
        viewNode.cancelBtn.OnClick.Add(backToSelection);
        viewNode.bg.OnClick.Add(closeAction);
        HeroEquipNode page = main.uiNode.heroEquipNode;
        if (page.runeSlotNodes.TryGetValue(curObj.config.category, out var slots))
            foreach (var pair in slots)
                addSlotButton(pair.Key, pair.Value);
        viewNode.showAni.Play();
    }

    public override void Dispose()
    {
        // Given back once, and only when the window took its hold.
        if (!IsDisposed && _uiSource.loaded)
            _uiSource.RemovePackage();
        base.Dispose();
    }

    // The slot buttons stand over the hero page's own, so the window comes up where it is, without the opening tween.
    protected override void DoShowAnimation() => OnShown();

    // A copy of the hero page's slot button, over it on screen, that chooses its slot.
    private void addSlotButton(int slot, HeroRuneSlotNode onPage)
    {
        var button = (HeroRuneSlotNode)UIPackage.CreateObject("EducationUI", "HeroRuneSlotNode")!;
        AddChild(button);
        SKPoint global = onPage.LocalToGlobal(0, 0);
        SKPoint local = GlobalToLocal(global);
        button.SetPosition(local.X, local.Y);
        button.reload(main, slot, chooseSlot);
        if (data.runeDataRoot.suits.TryGetValue(slot, out RuneIns? worn))
            button.reloadRuneData(worn);
        button.showAni.Play(() => button.idleAni.Play(null, -1));
        displayNodes.Add(button);
    }

    private void chooseSlot(object worn, int slot, HeroRuneSlotNode button)
    {
        preObj = (RuneIns)worn;
        slotId = slot;
        viewNode.action.SelectedPage = "replace";
        viewNode.leftCellNode.reload(main, curObj);
        viewNode.rightCellNode.reload(main, preObj);
        foreach (HeroRuneSlotNode node in displayNodes)
            node.Visible = false;
    }

    private void backToSelection()
    {
        viewNode.action.SelectedPage = "select";
        foreach (HeroRuneSlotNode node in displayNodes)
            node.Visible = true;
    }

    private void replaceAction()
    {
        if (slotId == -1)
            return;
        int slot = slotId;
        data.playPropertyUpdateNotice(
            () =>
            {
                data.unequipRune(slot);
                data.equipRune(slot, curObj.id, curObj.quality);
                callback?.Invoke(slot, curObj, startPos);
            },
            true
        );
        closeAction();
    }

    private void closeAction()
    {
        foreach (HeroRuneSlotNode node in displayNodes)
            node.Dispose();
        displayNodes.Clear();
        CloseBtnEvent();
    }
}
