/*
 * Watches a foe's health share and stage time and, when a limit is met, posts the target stage and
 * a state type on the foe's record, without changing the stage itself. startWithUnit loads the
 * stage's entry and subscribes to the stage events, which reload it on each change. Between
 * changes, update asks targetStage for a destination until one is posted, then only askAgain runs
 * until reloadStage clears the request.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.Skills;

/// <summary>
/// Moves a foe to its next stage when its health falls to the stage's share or its time in the stage runs out; at its
/// last stage it cycles through the follow-up stages. One request per stage, asked again until the change is made.
/// </summary>
public class FoeConvertSkill : FoeBaseSkill
{
    private FoeConvertConfigObject? _configObject;
    private float _currentDelay;
    private bool _needConvert;
    private string? _requested;
    private Action<int>? _onStage;

    public bool needConvert => _needConvert;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        if (foeIns == null)
            return;
        reloadStage(foeIns.stage);
        _onStage = reloadStage;
        foeIns.increaseStageEvent += _onStage;
        foeIns.decreaseStageEvent += _onStage;
    }

    public override void stop(bool dispose)
    {
        // Must run before base.stop, which clears foeIns; after that the handlers could not be
        // reached and would stay subscribed.
        if (foeIns != null && _onStage != null)
        {
            foeIns.increaseStageEvent -= _onStage;
            foeIns.decreaseStageEvent -= _onStage;
        }
        _onStage = null;
        base.stop(dispose);
    }

    public void EnemyData_IncreaseStageEvent(int stage) => reloadStage(stage);

    public void EnemyData_DecreaseStageEvent(int stage) => reloadStage(stage);

    /// <summary>
    /// Clears the request and the timer, which lets update post once more for the new stage. A
    /// stage without an entry leaves _configObject null, and update then posts nothing.
    /// </summary>
    public void reloadStage(int stage)
    {
        _needConvert = false;
        _requested = null;
        FoeConvertConfig? convert = foeIns?.config?.convert;
        _configObject =
            convert != null && convert.objs.TryGetValue(stage, out var entry) ? entry : null;
        _currentDelay = 0f;
    }

    public override void update(float dt)
    {
        base.update(dt);
        Foe? foe = enemy;
        FoeIns? ins = foeIns;
        FoeConvertConfig? convert = ins?.config?.convert;
        State? state = foe?.currentState;
        if (foe == null || ins == null || convert == null || state == null)
            return;
        if (_needConvert)
        {
            askAgain(foe, ins);
            return;
        }
        // Stage time only adds up past this check, so it stands still in states whose source is
        // neither empty nor Attack.
        string source = state.sourceStateType;
        if (source.Length != 0 && source != State.Attack)
            return;
        if (ins.stage >= ins.config!.maxStage && convert.followup.Count == 0)
            return;
        if (_configObject == null)
            return;
        int t = targetStage(foe, ins, convert, dt);
        if (t == -1)
            return;
        _needConvert = true;
        ins.nextStage = t;
        if (ins.followupStage)
        {
            _requested = t < ins.stage ? ins.retransformStateType : ins.transformStateType;
            ins.followupStageIndex += 1;
        }
        else
        {
            _requested = ins.transformStateType;
            // Reaching the last stage arms the cycle; the first follow-up is picked when that
            // stage's own time runs out.
            if (t >= ins.config.maxStage && convert.followup.Count > 0)
            {
                ins.followupStageIndex = 0;
                ins.followupStage = true;
            }
        }
        ins.nextStateType = _requested;
    }

    // A request overwritten by the rage skill, or a stage change cut short, is asked for again.
    private void askAgain(Foe foe, FoeIns ins)
    {
        if (_requested == null || ins.nextStateType == _requested)
            return;
        string? current = foe.currentState?.stateType;
        string? pending = foe.stateMachine?.nextState?.stateType;
        // Posts again only into an empty slot: a request already running or pending needs no
        // repeat, and another skill's request is left to finish first.
        if (current == _requested || pending == _requested || ins.nextStateType != null)
            return;
        ins.nextStateType = _requested;
    }

    private int targetStage(Foe foe, FoeIns ins, FoeConvertConfig convert, float dt)
    {
        FoeConvertConfigObject entry = _configObject!;
        int t = -1;
        // With share 0.2 at stage 1 and health limits 0.7, 0.5 and 0.3 on stages 1 to 3, t rises
        // from 2 to 4 in one request. During the follow-up cycle health is ignored and only time
        // counts.
        if (!ins.followupStage)
        {
            double share = ins.maxHealth > 0 ? ins.currentHealth / ins.maxHealth : 0;
            if (entry.containHealth && share <= entry.health)
                t = entry.id + 1;
            // A big hit can pass several stages at once, even from a stage that only ends by time.
            foreach (FoeConvertConfigObject later in convert.objs.Values)
                if (later.id > entry.id && later.containHealth && share <= later.health)
                    t = Math.Max(t, later.id + 1);
        }
        if (t != -1 || !entry.containTime)
            return t;
        _currentDelay += dt;
        if (_currentDelay < entry.time)
            return -1;
        // The index keeps growing and the remainder wraps it: with two follow-up stages, 0, 1 and
        // 2 pick the first, second and first.
        return ins.followupStage
            ? convert.followup[ins.followupStageIndex % convert.followup.Count]
            : entry.id + 1;
    }
}
