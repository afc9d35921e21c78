using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// The overlay switch that lets the game make the in-battle choices: half a second after a choice window asks, the
/// topmost window chooses by itself. A choice made by hand switches it off.
/// </summary>
public class BattleObjectAutoSelectSkill : BattleObjectBaseSkill
{
    /// <summary>Unscaled seconds a choice window waits before it is asked to choose.</summary>
    public const float SelectDelay = 0.5f;

    public IAutoSwitchView? autoNode;
    public float currentDelay;
    public float delay;
    private bool _auto;
    private int _status;

    /// <summary>Real seconds of the frame: the battle is paused while a choice window is open.</summary>
    public System.Func<float> unscaledDeltaTime = static () =>
        Zenthra.Engine.Time.UnscaledDeltaTime;

    public bool auto
    {
        get => _auto;
        set
        {
            if (_auto == value)
                return;
            _auto = value;
            if (bObject == null)
                return;
            bObject.autoSelecting = value;
            bObject.changeAutoSelectEvent?.Invoke(value);
        }
    }

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status =
                value == BattleObjectAutoSelectStatus.Stay
                    ? BattleObjectAutoSelectStatus.None
                    : value;
            if (_status == BattleObjectAutoSelectStatus.Prepare)
                currentDelay = 0f;
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bObject == null)
            return;
        bObject.triggerPauseAutoSelectAction += triggerPauseAutoAction;
        bObject.changeAutoSelectStatusAction += changeAutoSelectStatusAction;
        bObject.autoSelecting = false;
        autoNode = (bObject.mainNode as IRuleSkillViews)?.autoSelectSwitch;
        AutoSwitch.show(autoNode, "选择", autoNodeClickAction);
        status = BattleObjectAutoSelectStatus.None;
        resumeAuto();
    }

    public void resumeAuto()
    {
        if (auto)
            return;
        currentDelay = 0f;
        auto = true;
        autoNode?.selectPage("YES");
        status = BattleObjectAutoSelectStatus.None;
    }

    public void pauseAuto()
    {
        if (!auto)
            return;
        currentDelay = 0f;
        auto = false;
        autoNode?.selectPage("NO");
        status = BattleObjectAutoSelectStatus.None;
    }

    public void autoNodeClickAction()
    {
        if (auto)
            pauseAuto();
        else
            resumeAuto();
    }

    public void triggerPauseAutoAction() => pauseAuto();

    public void changeAutoSelectStatusAction(int value)
    {
        if (auto)
            status = value;
    }

    public override void enableUpdate(float dt) => updateAuto();

    public void updateAuto()
    {
        if (!auto || status != BattleObjectAutoSelectStatus.Prepare)
            return;
        currentDelay += unscaledDeltaTime();
        if (currentDelay <= SelectDelay)
            return;
        if (autoSelect())
            status = BattleObjectAutoSelectStatus.None;
        else
            currentDelay = 0f;
    }

    /// <summary>The topmost open window; the overlay's by default.</summary>
    public System.Func<object?>? topWindow;

    /// <summary>Whether a window that can choose is open anywhere, under others or not; the overlay's by default.</summary>
    public System.Func<bool>? choiceOpen;

    /// <summary>
    /// The window on top chooses when it can. Any other window on top counts as served only while no choice is
    /// open beneath it: over a choice (the quit question, say) it holds the request, which is asked again every
    /// half second until the choice is on top once more. Served there, the choice would wait for a pick that never
    /// comes, and a gained book in auto mode takes no touches.
    /// </summary>
    public bool autoSelect()
    {
        var views = bObject?.mainNode as IRuleSkillViews;
        object? top = topWindow != null ? topWindow() : views?.topWindow;
        if (top is IAutoSelect window)
            return window.autoSelect();
        return !(choiceOpen != null ? choiceOpen() : views?.choiceOpen == true);
    }

    public override void stop(bool dispose)
    {
        pauseAuto();
        AutoSwitch.hide(autoNode, autoNodeClickAction);
        if (bObject != null)
        {
            bObject.triggerPauseAutoSelectAction -= triggerPauseAutoAction;
            bObject.changeAutoSelectStatusAction -= changeAutoSelectStatusAction;
        }
        base.stop(dispose);
    }
}
