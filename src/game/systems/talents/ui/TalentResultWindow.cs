/*
 * Shows one drawn talent in steps that hand over to each other. OnInit fills the card and hides
 * the continue button, DoShowAnimation starts the sound and the card's animation, and onRevealed,
 * passed to that animation as its callback, fades the button in and ends with OnShown.
 * CloseBtnEvent and HideImmediately each use up one of the two callbacks given to the constructor.
 */
using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Talents.UI;

/// <summary>
/// A drawn talent: its card turns over, then the hint to go on fades in. Closing redraws the talent page, and once
/// the window is gone the page flips the drawn card.
/// </summary>
public sealed class TalentResultWindow : BattleWindow<TalentResultMainNode>
{
    public const string Package = "EducationUI";
    public const string PopupSound = CommonDefine.PopupWindowSFX;
    public const float FadeSeconds = 1f / 6f;
    public const float ContinueAlpha = 0.45f;

    private readonly BaseUISource _uiSource = new(Package);

    public TalentResultWindow(TalentData talent, Action? closeCallback, Action? removeCallback)
    {
        talentData = talent;
        this.closeCallback = closeCallback;
        this.removeCallback = removeCallback;
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "TalentResultMainNode";
        PopupWindowSFX = PopupSound;
    }

    public TalentData talentData { get; }
    public Action? closeCallback { get; private set; }
    public Action? removeCallback { get; private set; }
    public TalentResultNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.continueButton.OnClick.Add(CloseBtnEvent);
        viewNode.node.reload(EducationNode.Instance, talentData);
        viewNode.continueButton.Visible = false;
    }

    protected override void DoShowAnimation()
    {
        Zenthra.Foundation.Sound.GameSoundManager.playSFX(PopupWindowSFX, 1f);
        // The backdrop fades in only when there is no second window and a UI root exists;
        // otherwise the modal layer keeps the alpha it has. The tween runs from 0 to 1 and is
        // scaled, so halfway through the layer stands at half of BackgroundAlpha.
        if (PopupManager.Instance.getSecondWindow() == null && UIRoot.Instance is { } root)
        {
            root.ModalLayer.Alpha = 0f;
            float target = BackgroundAlpha;
            UITweens
                .To(0f, 1f, FadeSeconds)
                .SetTarget(root.ModalLayer)
                .OnUpdate(t => root.ModalLayer.Alpha = target * t);
        }
        viewNode.node.playAni(onRevealed);
    }

    private void onRevealed()
    {
        UIButton button = viewNode.continueButton;
        button.Visible = true;
        // Zeroed before the tween starts, so the button can't flash at its old alpha ahead of the
        // first update.
        button.Alpha = 0f;
        UITweens
            .To(0f, ContinueAlpha, FadeSeconds)
            .SetTarget(button)
            .OnUpdate(t => button.Alpha = t)
            .OnComplete(OnShown);
    }

    public override void CloseBtnEvent()
    {
        // Cleared before the call, so a second close, even one made from inside the callback,
        // finds null and doesn't run it again.
        Action? close = closeCallback;
        closeCallback = null;
        close?.Invoke();
        base.CloseBtnEvent();
    }

    public override void HideImmediately()
    {
        if (IsShowing)
        {
            Action? remove = removeCallback;
            removeCallback = null;
            remove?.Invoke();
        }
        base.HideImmediately();
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
