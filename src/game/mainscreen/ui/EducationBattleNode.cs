/*
 * Plays the stage's transitions, the quick start being a chain: playQuickStartAction stores the
 * text and callback, the flipAction label in quickStartAni starts flipAni, and flipAni's
 * changeLabelAction label runs playChangeAction, which swaps the text. reload ties the stage to a
 * main screen until onDestroy, which that screen's onDestroyAction also raises.
 */
using System;
using Zenthra.Data;
using Zenthra.Foundation.Locale;

namespace Zenthra.UI.EducationUI;

/// <summary>The battle stage: its unit layers and the run's start, quick-start and end animations.</summary>
public partial class EducationBattleNode
{
    public const string QuickStartText = "通过关卡";
    public const string FlipActionLabel = "flipAction";
    public const string ChangeLabelAction = "changeLabelAction";

    public EducationNode? mainNode { get; set; }
    public Action? changeCallback { get; set; }
    public string stageText { get; set; } = "";

    public EducationData? mainData => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        quickStartAni.SetHook(FlipActionLabel, playFlipAction);
        stageInfoNode.flipAni.SetHook(ChangeLabelAction, playChangeAction);
        // These follow the battle's clock: they slow, speed up and stop with it.
        quickStartAni.IgnoreEngineTimeScale = false;
        startAni.IgnoreEngineTimeScale = false;
        stageInfoNode.flipAni.IgnoreEngineTimeScale = false;
    }

    public void reload(EducationNode node)
    {
        // Unbinding first keeps a repeated reload from subscribing onDestroy twice, or from
        // leaving it subscribed to the former node.
        onDestroy();
        mainNode = node;
        node.onDestroyAction += onDestroy;
        stageBossNode.reload(node);
    }

    public void onDestroy()
    {
        // With nothing bound this returns at once, so reload, the main screen's event and Dispose
        // can each call it in any order.
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= onDestroy;
        mainNode = null;
    }

    public void playStartAction(Action? callback) => startAni.Play(callback);

    public void playEndAction(Action? callback) => endAni.Play(callback);

    public void stopStartAction() => startAni.Stop();

    /// <summary>"通过关卡" turns over to the next stage's text; the change callback runs once, at the turn.</summary>
    public void playQuickStartAction(string text, Action? change, Action? endCallback)
    {
        changeCallback = change;
        stageText = text;
        stageInfoNode.stageLabel.Text = LocalizedUtils.StringForKey(QuickStartText);
        quickStartAni.Play(endCallback);
    }

    public void stopQuickStartAction() => quickStartAni.Stop();

    public void playFlipAction() => stageInfoNode.flipAni.Play();

    public void playChangeAction()
    {
        // The field is emptied before the call, so a callback that itself begins another quick
        // start keeps the new callback it stores. The label is set afterwards, from whatever
        // stageText holds by then.
        Action? change = changeCallback;
        changeCallback = null;
        change?.Invoke();
        stageInfoNode.stageLabel.Text = stageText;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        quickStartAni.ClearHooks();
        stageInfoNode.flipAni.ClearHooks();
        base.Dispose();
    }
}
