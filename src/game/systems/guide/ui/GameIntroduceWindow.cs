/*
 * Runs a story page as a small state machine. OnInit fills a StatusObject with enter, leave and
 * update actions and hooks update into UITimers, which then feeds each frame's unscaled time to
 * the current status. Prepare waits a few frames, Stay prints letters through a TypingEffect, Anim
 * shows the continue line and stops the game clock, and Over closes the page. Taps reach bg1Event,
 * which can cut Stay short and is what moves Anim on to Over. Dispose unhooks the update and
 * restarts the clock if this page stopped it.
 */
using System;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.GameIntroduceUI;

namespace Zenthra.Systems.Guide;

public static class GameIntroduceWindowStatus
{
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Anim = 3;
    public const int Over = 4;
}

/// <summary>
/// A full-screen story page: the text types itself out, then a line asks for a tap while the game behind stands still;
/// the tap closes the page and runs the caller's callback.
/// </summary>
public sealed class GameIntroduceWindow : PopupWindow<GameIntroduceMainNode>
{
    public const string Package = "GameIntroduceUI";
    public const string ContinueKey = "点击继续";
    /// <summary>
    /// Counted in updates, not seconds, so the wait varies with the frame rate.
    /// </summary>
    public const int PrepareFrames = 5;
    public const float LetterSeconds = 0.1f;
    public const float ContinueFadeSeconds = 0.2f;
    public const float ContinueAlpha = 0.8f;

    private readonly BaseUISource _uiSource = new(Package);
    /// <summary>
    /// Held in a field so that Dispose removes the same delegate that OnInit added.
    /// </summary>
    private readonly Action<object?> _update;
    private readonly string _text;
    /// <summary>
    /// Runs at most once: CloseBtnEvent clears it before calling it.
    /// </summary>
    private Action? callback;
    private StatusObject? _statusObject;
    private int _currentFrame;
    private int _frameDelay = PrepareFrames;
    private TypingEffect? _typingEffect;
    private float _typingEffectDelay;
    private float _curTypingEffectDelay;
    /// <summary>
    /// True only while this page holds the clock at zero, so unfreeze leaves the clock alone
    /// otherwise.
    /// </summary>
    private bool _frozen;

    /// <summary>The real time of the last frame; tests step it by hand.</summary>
    internal static Func<float> unscaledDeltaTime { get; set; } =
        () => EngineRuntime.Current.Clock.UnscaledDeltaTime;

    public GameIntroduceWindow(Action? callback, string text)
    {
        this.callback = callback;
        _text = text;
        _update = update;
        continueLabelText = LocalizedUtils.StringForKey(ContinueKey);
        GameIntroduceUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = nameof(GameIntroduceMainNode);
        HadPopupAni = false;
        HadCloseAni = false;
    }

    public string continueLabelText { get; }

    /// <summary>
    /// Zero before OnInit and after Dispose; it matches none of the phases, so bg1Event then does
    /// nothing.
    /// </summary>
    public int status => _statusObject?.status ?? 0;

    public override bool CanAppQuit => false;

    /// <summary>How long the text is expected to take to type out, then a short pause once it stands.</summary>
    public float typingEffectDelay => _typingEffectDelay;

    /// <summary>
    /// Needs mainNode to exist, so use it only from OnInit onwards.
    /// </summary>
    private GameIntroduceNode view => mainNode!.adapterNode.mainNode;

    protected override void OnInit()
    {
        base.OnInit();
        UITimers.AddUpdate(_update);
        view.descLabel.Text = "";
        view.continueLabel.Text = continueLabelText;
        mainNode!.OnClick.Add(bg1Event);
        _statusObject = new StatusObject();
        _statusObject.statusActions[GameIntroduceWindowStatus.Prepare] = enterPrepare;
        _statusObject.statusActions[GameIntroduceWindowStatus.Stay] = enterStay;
        _statusObject.statusActions[GameIntroduceWindowStatus.Anim] = enterAnim;
        _statusObject.statusActions[GameIntroduceWindowStatus.Over] = CloseBtnEvent;
        _statusObject.leaveActions[GameIntroduceWindowStatus.Anim] = _ => unfreeze();
        _statusObject.updateActions[GameIntroduceWindowStatus.Prepare] = updatePrepare;
        _statusObject.updateActions[GameIntroduceWindowStatus.Stay] = updateStay;
        _statusObject.updateActions[GameIntroduceWindowStatus.Anim] = _ => { };
        // Set last, because entering Prepare relies on the actions registered above.
        _statusObject.status = GameIntroduceWindowStatus.Prepare;
    }

    /// <summary>
    /// Unscaled time keeps the typing pace independent of the game's TimeScale.
    /// </summary>
    private void update(object? _) => _statusObject?.update(unscaledDeltaTime());

    private void enterPrepare()
    {
        _currentFrame = 0;
        _frameDelay = PrepareFrames;
        view.continueLabel.Visible = false;
    }

    private void updatePrepare(float dt)
    {
        _currentFrame++;
        // With a delay of 5, the fifth update moves on to Stay.
        if (_currentFrame >= _frameDelay)
            setStatus(GameIntroduceWindowStatus.Stay);
    }

    private void enterStay()
    {
        _typingEffect = new TypingEffect(view.descLabel, _text);
        // Twenty letters give 20 × 0.1 + 1 = 3 seconds. This is only an estimate: printNext
        // decides when typing ends.
        _typingEffectDelay = _typingEffect.letterCount * LetterSeconds + 1f;
        _curTypingEffectDelay = 0f;
    }

    private void updateStay(float dt)
    {
        _curTypingEffectDelay += dt;
        if (_curTypingEffectDelay < LetterSeconds)
            return;
        // The surplus is dropped and one update prints at most one letter: with 0.04 second frames
        // a letter comes every third frame, at 0.12 seconds.
        _curTypingEffectDelay = 0f;
        // printNext still returns true for the last letter, so Anim starts one interval after it.
        // An empty text goes to Anim at the first interval.
        if (_typingEffect == null || !_typingEffect.printNext())
            setStatus(GameIntroduceWindowStatus.Anim);
    }

    private void enterAnim()
    {
        // A tap may arrive in mid-text, so the remaining letters are filled in here.
        _typingEffect?.cancel();
        _typingEffect = null;
        _typingEffectDelay = 0.5f;
        UIText label = view.continueLabel;
        label.Visible = true;
        label.Alpha = 0f;
        UITweens.Kill(label);
        UITweens
            .To(0f, ContinueAlpha, ContinueFadeSeconds)
            .SetTarget(label)
            .OnUpdate(a => label.Alpha = a);
        freeze();
    }

    private void freeze()
    {
        _frozen = true;
        EngineRuntime.Current.Clock.TimeScale = 0f;
    }

    // The game behind runs again however the page goes: by the tap, by its close event, or taken away with every window.
    private void unfreeze()
    {
        if (!_frozen)
            return;
        _frozen = false;
        EngineRuntime.Current.Clock.TimeScale = 1f;
    }

    private void setStatus(int value)
    {
        if (_statusObject != null)
            _statusObject.status = value;
    }

    /// <summary>The player's tap: it finishes the text at once, or, once the text stands, closes the page.</summary>
    public void bg1Event()
    {
        // A tap during Prepare matches no case and is ignored.
        switch (status)
        {
            case GameIntroduceWindowStatus.Anim:
                setStatus(GameIntroduceWindowStatus.Over);
                break;
            case GameIntroduceWindowStatus.Stay:
                setStatus(GameIntroduceWindowStatus.Anim);
                break;
        }
    }

    public override void CloseBtnEvent()
    {
        // The callback is detached first, so a repeated close, even one made from inside the
        // callback, cannot run it twice. It runs before the base class closes the window.
        Action? done = callback;
        callback = null;
        done?.Invoke();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        UITimers.Remove(_update);
        // Covers a page disposed while still in Anim, without relying on that status's leave
        // action.
        unfreeze();
        _statusObject?.clearAction();
        _statusObject = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
