using System.Collections.Generic;
using Zenthra.Battle.Rules;
using Zenthra.Foundation;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// One owner's skills in ascending order: starts them under their interaction rules, ticks them, fans the owner's
/// events out to them and removes them. Changes asked for while the update pass walks the list wait for the mid pass.
/// </summary>
public sealed class SkillManager
{
    public Unit? unit;
    public bool enabled;
    private readonly Dictionary<string, SkillConfigObject> _skillConfig;
    private ExtendList<Skill>? _skills;
    private bool _updateLocked;
    private ExtendList<Skill>? _toAdds;

    // Listed skills of a kind with a fixed step of its own. Few kinds have one (the paths of some bullets), and the
    // fixed pass of every unit walked all its skills for them: it walks them now only while one is listed.
    private int _fixedSkills;

    // The listed skills that sleep, which the update walk passes by: a foe's stun, freeze and push-back wait for a
    // hit, and its health bar and effects for something to show. They are told apart from the snapshot's other
    // skills by reference, so a sleeping skill is not read at all.
    private Skill[] _sleepers = [];
    private int _sleeperCount;

    public SkillManager(Dictionary<string, SkillConfigObject> rules)
    {
        _skillConfig = rules;
        _skills = DataUtils.Instance.popSkill();
        _skills.autoUpdate = false;
        _toAdds = DataUtils.Instance.popSkill();
        _fixedSkills = countFixed();
        enabled = true;
    }

    public bool updateLocked => _updateLocked;

    public int numberOfRunningSkills => _skills?.Count ?? 0;

    // Walks over a snapshot in progress, nested ones included. Only while none is under way is a replaced snapshot
    // sure to be held by nobody, so that the list may take it back for reuse.
    private int _walks;

    /// <summary>One walk over the snapshot: taken, then given up when the walk ends, however it ends.</summary>
    private readonly struct SkillWalk(SkillManager owner, Skill[] skills) : System.IDisposable
    {
        public readonly Skill[] skills = skills;

        public void Dispose()
        {
            if (--owner._walks == 0)
                owner._skills?.WalksEnded();
        }
    }

    private SkillWalk walk(bool refresh)
    {
        Skill[] skills = snapshot(refresh);
        _walks++;
        return new SkillWalk(this, skills);
    }

    private Skill[] snapshot(bool refresh)
    {
        if (_skills == null)
            return ExtendList<Skill>.staticArray;
        return refresh ? _skills.RefreshReusing(_walks == 0) : _skills.Array;
    }

    private static bool isRunning(Skill s) => !s.stopped && s.state == SkillState.Stay;

    /// <summary>Running skills (listed, not stopped, in Stay) in list order; the snapshot is taken when the walk begins.</summary>
    public IEnumerable<Skill> getAllSkills(bool all)
    {
        using SkillWalk walked = walk(all);
        Skill[] skills = walked.skills;
        for (int i = 0; i < skills.Length; i++)
        {
            Skill s = skills[i];
            if (isRunning(s))
                yield return s;
        }
    }

    public void addSkill(Skill skill)
    {
        if (!enabled)
            return;
        if (_updateLocked)
        {
            if (skill.state == SkillState.None)
            {
                skill.state = SkillState.ToAdd;
                _toAdds!.Add(skill);
            }
            return;
        }
        skill.getSkillInfo(unit);
        if (!checkCanRun(skill))
            return;
        checkCanPause(skill);
        checkCanStop(skill);
        startSkill(skill);
        if (skill.isDone())
            removeSkill(skill, true, false);
    }

    public SkillConfigObject? getSkillInfo(Skill skill)
    {
        if (skill.skillInfo != null)
            return skill.skillInfo;
        if (_skillConfig.TryGetValue(skill.name, out SkillConfigObject? rules))
            skill.skillInfo = rules;
        return skill.skillInfo;
    }

    private bool checkCanRun(Skill skill)
    {
        SkillConfigObject? rules = getSkillInfo(skill);
        if (rules == null || !rules.canPreventByExist)
            return true;
        using (SkillWalk walked = walk(false))
            foreach (Skill other in walked.skills)
            {
                if (other != skill && contains(rules.canPreventBy!, other.nameHashCode))
                    return false;
            }
        return true;
    }

    private void checkCanPause(Skill skill)
    {
        SkillConfigObject? rules = getSkillInfo(skill);
        if (rules == null || !rules.canPauseExist)
            return;
        foreach (int code in rules.canPause!)
        {
            using (SkillWalk walked = walk(false))
                foreach (Skill other in walked.skills)
                {
                    if (other != skill && other.nameHashCode == code)
                        other.pause();
                }
        }
    }

    private void checkCanStop(Skill skill)
    {
        SkillConfigObject? rules = getSkillInfo(skill);
        if (rules == null || !rules.canInterruptExist)
            return;
        foreach (int code in rules.canInterrupt!)
        {
            using (SkillWalk walked = walk(false))
                foreach (Skill other in walked.skills)
                {
                    if (other != skill && other.nameHashCode == code && other.interrupt(skill.name))
                        removeSkill(other, true, false);
                }
        }
    }

    private static bool contains(int[] codes, int code)
    {
        for (int i = 0; i < codes.Length; i++)
        {
            if (codes[i] == code)
                return true;
        }
        return false;
    }

    // A new skill goes after every skill of an equal order.
    private void startSkill(Skill skill)
    {
        List<Skill> list = _skills!.list;
        int index = list.Count;
        while (index > 0 && list[index - 1].order > skill.order)
            index--;
        _skills.Insert(index, skill);
        if (SkillPasses.HasFixed(skill))
            _fixedSkills++;
        skill.runner = this;
        skill.asleep = false;
        skill.state = SkillState.Stay;
        skill.startWithUnit(unit);
    }

    public void removeSkill(Skill skill, bool autoRemove, bool dispose)
    {
        if (_updateLocked)
        {
            if (skill.state is SkillState.None or SkillState.ToAdd or SkillState.Stay)
                markForRemoval(skill);
            return;
        }
        // Still waiting for the mid pass, it is dropped there unstarted.
        if (skill.state == SkillState.ToAdd)
        {
            markForRemoval(skill);
            return;
        }
        if (skill.state == SkillState.ToRemove && skill.runner == null)
            return;
        if (skill.state is not (SkillState.Stay or SkillState.UpdateRemove or SkillState.ToRemove))
            return;
        skill.state = SkillState.Remove;
        leave(skill);
        skill.stop(dispose);
        if (autoRemove)
            sweepRemoved();
    }

    private void sweepRemoved()
    {
        if (_skills == null || _skills.RemoveAll(static s => s.state == SkillState.Remove) == 0)
            return;
        if (_fixedSkills > 0)
            _fixedSkills = countFixed();
    }

    internal void sleep(Skill skill)
    {
        if (skill.asleep || skill.runner != this || skill.state != SkillState.Stay)
            return;
        skill.asleep = true;
        if (_sleeperCount == _sleepers.Length)
            System.Array.Resize(ref _sleepers, System.Math.Max(8, _sleepers.Length * 2));
        _sleepers[_sleeperCount++] = skill;
    }

    internal void wake(Skill skill)
    {
        if (!skill.asleep)
            return;
        skill.asleep = false;
        for (int i = 0; i < _sleeperCount; i++)
        {
            if (_sleepers[i] != skill)
                continue;
            _sleeperCount--;
            _sleepers[i] = _sleepers[_sleeperCount];
            _sleepers[_sleeperCount] = null!;
            return;
        }
    }

    // A skill leaving the list is no longer this manager's to wake.
    private void leave(Skill skill)
    {
        wake(skill);
        skill.runner = null;
    }

    private void wakeAll()
    {
        for (int i = 0; i < _sleeperCount; i++)
        {
            _sleepers[i].asleep = false;
            _sleepers[i] = null!;
        }
        _sleeperCount = 0;
    }

    private bool sleeping(Skill skill)
    {
        for (int i = 0; i < _sleeperCount; i++)
        {
            if (_sleepers[i] == skill)
                return true;
        }
        return false;
    }

    private int countFixed()
    {
        int n = 0;
        foreach (Skill s in _skills!.list)
        {
            if (SkillPasses.HasFixed(s))
                n++;
        }
        return n;
    }

    public void update(float dt)
    {
        if (_skills == null)
            return;
        _updateLocked = true;
        // The walk lasts to the end: the removals below walk the same snapshot.
        using SkillWalk walked = walk(true);
        Skill[] skills = walked.skills;
        bool finished = false;
        for (int i = 0; i < skills.Length; i++)
        {
            Skill s = skills[i];
            // A sleeping skill is running, not done, and its update would change nothing.
            if (_sleeperCount != 0 && sleeping(s))
                continue;
            if (s.state == SkillState.Stay)
                s.update(dt);
            if (s.isDone() && s.state is SkillState.None or SkillState.ToAdd or SkillState.Stay)
            {
                s.state = SkillState.UpdateRemove;
                finished = true;
            }
        }
        _updateLocked = false;
        if (!finished)
            return;
        for (int i = 0; i < skills.Length; i++)
        {
            if (skills[i].state == SkillState.UpdateRemove)
                removeSkill(skills[i], false, false);
        }
        sweepRemoved();
    }

    // Skills marked for removal while their list was being walked, counted over every list: a skill may be marked
    // through any unit's manager. The mid pass walks a list for marked skills only when one was marked since that
    // list was last walked for them, as no other state ever turns a skill into one marked for removal.
    private static long s_removalMarks;
    private long _removalMarksSeen;

    private static void markForRemoval(Skill skill)
    {
        skill.state = SkillState.ToRemove;
        System.Threading.Interlocked.Increment(ref s_removalMarks);
    }

    public void midUpdate(float dt)
    {
        long marks = System.Threading.Volatile.Read(ref s_removalMarks);
        if (marks != _removalMarksSeen && !_updateLocked)
        {
            cleanRemoveTodoThings(false);
            _removalMarksSeen = marks;
        }
        cleanAddTodoThings();
        _skills?.RefreshReusing(_walks == 0);
    }

    public void cleanTodoThings()
    {
        cleanRemoveTodoThings(false);
        cleanAddTodoThings();
    }

    public void cleanRemoveTodoThings(bool dispose)
    {
        if (_updateLocked || _skills == null)
            return;
        bool handled = false;
        using (SkillWalk walked = walk(true))
            foreach (Skill s in walked.skills)
            {
                if (s.state != SkillState.ToRemove)
                    continue;
                removeSkill(s, false, dispose);
                handled = true;
            }
        if (handled)
            sweepRemoved();
    }

    public void cleanAddTodoThings()
    {
        if (_updateLocked || _toAdds == null || _toAdds.Count == 0)
            return;
        // A queued skill that was taken back before its turn never starts.
        foreach (Skill s in _toAdds.ToArray)
        {
            if (s.state == SkillState.ToAdd)
                addSkill(s);
            else if (s.state == SkillState.ToRemove)
                s.state = SkillState.Remove;
        }
        _toAdds.Clear();
    }

    private void markAndClean(
        Skill? only,
        string? tag,
        bool prefix,
        bool equal,
        IReadOnlySet<string>? tags,
        bool inTags,
        bool honourCanRemove,
        bool dispose
    )
    {
        if (_skills == null)
            return;
        using (SkillWalk walked = walk(true))
            foreach (Skill s in walked.skills)
            {
                if (selected(s))
                    markForRemoval(s);
            }
        // Skills asked for earlier in this update pass and still waiting to start are taken back with the rest.
        if (_toAdds != null)
            foreach (Skill s in _toAdds.list)
            {
                if (s.state == SkillState.ToAdd && selected(s))
                    markForRemoval(s);
            }
        cleanRemoveTodoThings(dispose);

        // Which skills this removal takes: the one named, those of a tag, a prefix or a set of tags, or all but a tag.
        bool selected(Skill s)
        {
            if (s.state is not (SkillState.None or SkillState.ToAdd or SkillState.Stay))
                return false;
            if (honourCanRemove && !s.canRemove)
                return false;
            if (only != null)
                return s == only;
            if (tags != null)
                return (s.tag != null && tags.Contains(s.tag)) == inTags;
            if (prefix)
                return s.tag != null
                    && tag != null
                    && s.tag.StartsWith(tag, System.StringComparison.Ordinal);
            return StringConvert.equals(s.tag, tag) == equal;
        }
    }

    public void removeSkillBySkill(Skill skill) =>
        markAndClean(skill, null, false, true, null, false, true, false);

    public void removeSkillByPrefix(string tag, bool dispose) =>
        markAndClean(null, tag, true, true, null, false, true, dispose);

    public void removeSkillByTag(string? tag) =>
        markAndClean(null, tag, false, true, null, false, true, false);

    public void removeSkillsByTags(IReadOnlySet<string> tags, bool dispose) =>
        markAndClean(null, null, false, true, tags, true, false, dispose);

    public void removeSkillsExceptTag(string? tag) =>
        markAndClean(null, tag, false, false, null, false, false, false);

    public void removeSkillsExceptTags(IReadOnlySet<string> tags) =>
        markAndClean(null, null, false, true, tags, false, false, false);

    /// <summary>Stops every running skill and empties both lists; queued skills are dropped unstarted.</summary>
    public void removeAllSkills(bool dispose)
    {
        wakeAll();
        // The list as it stands: a skill started since the last mid pass must be stopped too.
        using (SkillWalk walked = walk(true))
            foreach (Skill s in walked.skills)
            {
                if (isRunning(s))
                    s.stop(dispose);
                s.runner = null;
            }
        _toAdds?.Clear();
        _skills?.Clear();
        _fixedSkills = 0;
    }

    public void stop(bool dispose)
    {
        removeAllSkills(dispose);
        unit = null;
        enabled = false;
        if (_skills != null)
            DataUtils.Instance.pushSkill(_skills, true);
        if (_toAdds != null)
            DataUtils.Instance.pushSkill(_toAdds, true);
        _skills = null;
        _toAdds = null;
    }

    public Skill? getSkillByTag(string? tag)
    {
        using (SkillWalk walked = walk(true))
            foreach (Skill s in walked.skills)
            {
                if (StringConvert.equals(s.tag, tag))
                    return s;
            }
        return null;
    }

    // The skill a re-trigger may start over: one that has run out or been marked for removal is on its way out and
    // would take the new request with it, so the request then makes a skill of its own. One asked for earlier in
    // the same update pass and still waiting to start is taken too, or two poisons of one tag would start together.
    private Skill? runningSkillByTag(string? tag)
    {
        using (SkillWalk walked = walk(true))
            foreach (Skill s in walked.skills)
            {
                if (isRunning(s) && StringConvert.equals(s.tag, tag))
                    return s;
            }
        if (_toAdds == null)
            return null;
        foreach (Skill s in _toAdds.list)
        {
            if (s.state == SkillState.ToAdd && StringConvert.equals(s.tag, tag))
                return s;
        }
        return null;
    }

    public SkillInterval? triggerSkillInterval(
        string t,
        string? tag,
        Dictionary<string, object?>? parameters
    ) => triggerSkillInterval(t, tag, false, parameters, 0, false);

    public SkillInterval? triggerSkillInterval(
        string t,
        string? tag,
        bool needReset,
        Dictionary<string, object?>? parameters
    ) => triggerSkillInterval(t, tag, needReset, parameters, 0, false);

    public SkillInterval? triggerSkillInterval(
        string t,
        string? tag,
        bool needReset,
        Dictionary<string, object?>? parameters,
        int order
    ) => triggerSkillInterval(t, tag, needReset, parameters, order, false);

    public SkillInterval? triggerSkillInterval(
        string t,
        string? tag,
        bool needReset,
        Dictionary<string, object?>? parameters,
        int order,
        bool needRemove
    )
    {
        if (needRemove)
            removeSkillByTag(tag);
        if (needReset && runningSkillByTag(tag) is SkillInterval running)
        {
            running.resetElapsed(parameters);
            return running;
        }
        SkillInterval? skill = DataUtils.Instance.getObject<SkillInterval>(t);
        if (skill == null)
        {
            LogUtils.Error("实例化" + t + "时出错");
            return null;
        }
        skill.initialize(parameters);
        skill.tag = tag;
        skill.order = order;
        addSkill(skill);
        return skill;
    }

    // The owner's events, told to every running skill in list order over the walk's own snapshot: a skill may add or
    // remove skills meanwhile. The call is a static lambda with its argument passed through, so telling costs no
    // allocation.
    private void tell<T>(bool refresh, T arg, System.Action<Skill, T> call)
    {
        using SkillWalk walked = walk(refresh);
        foreach (Skill s in walked.skills)
        {
            if (isRunning(s))
                call(s, arg);
        }
    }

    public void fixedUpdate(float dt)
    {
        if (_fixedSkills != 0)
            tell(true, dt, static (s, t) => s.fixedUpdate(t));
    }

    public void onClick() => tell(false, 0, static (s, _) => s.onClick());

    public void updatePosition() => tell(true, 0, static (s, _) => s.updatePosition());

    public void beginContactWithRoom(Contact2D contact) =>
        tell(true, contact, static (s, c) => s.beginContactWithRoom(c));

    public void beginContactWithFoe(Contact2D contact) =>
        tell(true, contact, static (s, c) => s.beginContactWithFoe(c));

    public void beginContactWithHero(Contact2D contact) =>
        tell(true, contact, static (s, c) => s.beginContactWithHero(c));

    public void beginContactWithEdge(Contact2D contact) =>
        tell(true, contact, static (s, c) => s.beginContactWithEdge(c));

    public void interactUnit(Unit other) => tell(true, other, static (s, u) => s.interactUnit(u));

    public void hurt(float amount) => tell(true, amount, static (s, a) => s.hurt(a));

    public void cure(float amount) => tell(true, amount, static (s, a) => s.cure(a));

    /// <summary>Stops at the first skill that takes the negative effect on itself.</summary>
    public bool triggerNegative(HealthUnit healthUnit)
    {
        using (SkillWalk walked = walk(true))
            foreach (Skill s in walked.skills)
            {
                if (isRunning(s) && s.triggerNegative(healthUnit))
                    return true;
            }
        return false;
    }

    public void changeHealth(UnitHurtParameters parameters) =>
        tell(true, parameters, static (s, p) => s.changeHealth(p));

    public void willChangeHealth(UnitHurtParameters parameters) =>
        tell(true, parameters, static (s, p) => s.willChangeHealth(p));

    public void afterChangeHealth(UnitHurtParameters parameters) =>
        tell(true, parameters, static (s, p) => s.afterChangeHealth(p));

    public void startComboSkill(object? bookIns, int bookId) =>
        tell(true, (bookIns, bookId), static (s, b) => s.startComboSkill(b.bookIns, b.bookId));

    public void stopComboSkill(object? bookIns, int bookId) =>
        tell(true, (bookIns, bookId), static (s, b) => s.stopComboSkill(b.bookIns, b.bookId));

    public void foeCreateAction() => tell(true, 0, static (s, _) => s.foeCreateAction());

    public void hurt(UnitHurtParameters parameters) =>
        tell(true, parameters, static (s, p) => s.hurt(p));

    public void changeHealthByHurt(UnitHurtParameters parameters) =>
        tell(true, parameters, static (s, p) => s.changeHealthByHurt(p));

    public void willChangeHealthByHurt(UnitHurtParameters parameters) =>
        tell(true, parameters, static (s, p) => s.willChangeHealthByHurt(p));

    public void afterChangeHealthByHurt(UnitHurtParameters parameters) =>
        tell(true, parameters, static (s, p) => s.afterChangeHealthByHurt(p));
}
