/*
 * Keeps the unit's head display and animation requests. Head objects sit in lists by priority, and
 * reloadHeadUI picks the one to show; whether there is a winner also shifts the shared head
 * height. Separate from that, text layers hold cumulative heights by order, which adding and
 * removing a layer keep consistent. Bring the unit into use with startHeadNode and release it with
 * stopHeadNode, since hidden nodes are tracked only in between. Effect requests are passed to
 * subscribed actions, not drawn here.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Collections;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Rules;

// What the unit shows besides its own skeleton: the head UI stack and its heights, nodes hidden with the unit, head
// texts, the logical animation names and requests for short effect animations.
public partial class HealthUnit
{
    /// <summary>Height the first extra head object adds above the head, in design pixels.</summary>
    private const float ExtraHeadUIHeight = 50f;

    /// <summary>Height of the lowest head layer: floating texts start a little into the head.</summary>
    private const float BaseHeadHeight = -40f;

    /// <summary>The one-shot flashes over a unit, and the glows that stay while their cause lasts.</summary>
    public const string EffectSheet = "eft_skill_17";

    public const string LoopEffectSheet = "eft_skill_18";

    public const string CureClip = "skill1";
    public const string DodgeClip = "skill2";
    public const string CritClip = "skill3";
    public const string AttackClip = "skill4";
    public const string CritDmgClip = "skill5";
    /// <summary>
    /// Clip names repeat across the two sheets: "skill1" is the cure flash on one and the dodge
    /// glow on the other. A clip must therefore be paired with its own sheet.
    /// </summary>
    public const string DodgeLoopClip = "skill1";
    public const string CritLoopClip = "skill2";
    public const string AttackLoopClip = "skill3";
    public const string CritDmgLoopClip = "skill4";

    /// <summary>
    /// These getters hand out the live collections. Editing the head lists directly needs a
    /// reloadHeadUI call afterwards, or the visible object goes stale.
    /// </summary>
    public Dictionary<int, List<UIObject>> headObjs => _headObjs;
    public OrderedDictionary<int, float> headHeights => _headHeights;
    public List<int> headKeys => _headKeys;
    public float headUIHeight => _headUIHeight;
    public ExtendList<INode>? hiddenNodes => _hiddenNodes;
    public OrderedDictionary<string, int>? hurtImpactAnimes => _hurtImpactAnimes;

    /// <summary>
    /// Asking for an unknown priority stores an empty list under it, so don't call this while
    /// looping over the head dictionary.
    /// </summary>
    public List<UIObject> getHeadList(int priority)
    {
        if (!_headObjs.TryGetValue(priority, out List<UIObject>? list))
        {
            list = new();
            _headObjs[priority] = list;
        }
        return list;
    }

    public void addHeadNode(UIObject n, int priority)
    {
        getHeadList(priority).Add(n);
        reloadHeadUI();
    }

    /// <summary>
    /// The node is hidden by hand because the reload only reaches objects still in a list.
    /// </summary>
    public void removeHeadNode(UIObject n, int priority)
    {
        n.Visible = false;
        getHeadList(priority).Remove(n);
        reloadHeadUI();
    }

    /// <summary>Only the newest object of the highest priority shows; priority 0 never wins.</summary>
    public void reloadHeadUI()
    {
        int key = 0;
        foreach (var (priority, list) in _headObjs)
        {
            foreach (UIObject o in list)
                o.Visible = false;
            // Empty lists stay in the dictionary and must not win: with priority 3 empty and
            // priority 2 filled, the key ends at 2.
            if (list.Count > 0 && priority > key)
                key = priority;
        }
        // This is set before hideUI is considered, so the extra height stays reserved even while
        // the winner is kept hidden.
        hasExtraHeadUI = key > 0;
        if (key > 0 && !hideUI)
        {
            List<UIObject> winners = _headObjs[key];
            winners[winners.Count - 1].Visible = true;
        }
    }

    public bool hasExtraHeadUI
    {
        get => _hasExtraHeadUI;
        set
        {
            // Reloads assign this repeatedly; without the check each one would add or take another
            // 50. Only a real flip moves the height.
            if (value == _hasExtraHeadUI)
                return;
            _hasExtraHeadUI = value;
            changeHeadUIHeight(value ? ExtraHeadUIHeight : -ExtraHeadUIHeight);
        }
    }

    /// <summary>
    /// Takes a difference, not a new total, and notifies listeners after applying it.
    /// </summary>
    public void changeHeadUIHeight(float height)
    {
        _headUIHeight += height;
        changeHeadUIEvent.Invoke();
    }

    /// <summary>Stacks a layer on top of the layers below its order and lifts every layer above it.</summary>
    public void addHeadUIHeight(int order, float height)
    {
        if (_headHeights.ContainsKey(order))
            return;
        // -1 means that no lower layer was found, so orders are expected to be 0 or more.
        int below = -1;
        foreach (int k in _headHeights.Keys)
            if (k < order && k > below)
                below = k;
        float baseHeight = below >= 0 ? _headHeights[below] : 0f;
        // The keys are copied first because the loop writes to the dictionary it would otherwise
        // be walking. With layer 0 at -40 and layer 2 at -10, adding layer 1 with height 20 puts
        // it at -20 and lifts layer 2 to 10.
        _headKeys.Clear();
        _headKeys.AddRange(_headHeights.Keys);
        foreach (int k in _headKeys)
            if (k > order)
                _headHeights[k] += height;
        _headHeights[order] = baseHeight + height;
        changeHeadUIEvent.Invoke();
    }

    /// <summary>
    /// The layer's own height isn't stored, only the running sum, so the caller must pass the same
    /// height it added. Another value would leave the layers above shifted for good.
    /// </summary>
    public void removeHeadUIHeight(int order, float height)
    {
        if (!_headHeights.ContainsKey(order))
            return;
        _headKeys.Clear();
        _headKeys.AddRange(_headHeights.Keys);
        foreach (int k in _headKeys)
            if (k > order)
                _headHeights[k] -= height;
        _headHeights.Remove(order);
        changeHeadUIEvent.Invoke();
    }

    /// <summary>
    /// A missing layer also reads as 0, so the result can't tell it from a layer that really stands
    /// at 0.
    /// </summary>
    public float getHeadHeight(int order) => _headHeights.TryGetValue(order, out float h) ? h : 0f;

    /// <summary>Taking the unit into use: empty stacks, a pooled hidden-node list and the base text height.</summary>
    public void startHeadNode()
    {
        _headKeys.Clear();
        _headHeights.Clear();
        foreach (List<UIObject> list in _headObjs.Values)
            list.Clear();
        _hiddenNodes = DataUtils.Instance.popINode();
        // This must follow the clearing, because an order already present is ignored. With nothing
        // below it, the layer lands exactly at the base height.
        addHeadUIHeight(HeadUIOrder.None, BaseHeadHeight);
    }

    public void stopHeadNode()
    {
        // Emptying the lists before the reload leaves no winner, so the reload also takes back the
        // extra head height if it was applied.
        foreach (List<UIObject> list in _headObjs.Values)
            list.Clear();
        reloadHeadUI();
        _headHeights.Clear();
        _headKeys.Clear();
        hideUIChangedEvent = null;
        hiddenChangedEvent.Clear();
        hideDamageChangedEvent = null;
        // A second stop ends here, which keeps the same list from being returned to the pool
        // twice.
        if (_hiddenNodes == null)
            return;
        _hiddenNodes.Clear();
        DataUtils.Instance.pushINode(_hiddenNodes, true);
        _hiddenNodes = null;
    }

    /// <summary>
    /// The node takes on the unit's current hidden state at once. Outside the start and stop span
    /// there is no list and the call does nothing.
    /// </summary>
    public void addHiddenNode(INode n)
    {
        if (_hiddenNodes == null || _hiddenNodes.Contains(n))
            return;
        _hiddenNodes.Add(n);
        n.visible = !isHidden;
    }

    /// <summary>
    /// The node no longer follows the unit, so it is shown even if the unit is hidden.
    /// </summary>
    public void removeHiddenNode(INode n)
    {
        if (_hiddenNodes != null && _hiddenNodes.Remove(n))
            n.visible = true;
    }

    /// <summary>Plays a logical animation; an unmapped name plays nothing and lasts 0.</summary>
    public override float playAnime(string anime, bool loop, bool setupPose)
    {
        string? name = getAnimeString(anime);
        if (string.IsNullOrEmpty(name))
            return 0f;
        // The logical name is kept here and the skeleton's own name in setAnime. An unmapped
        // request returns earlier and leaves both as they were.
        _animeName = anime;
        return setAnime(name, loop, setupPose);
    }

    /// <summary>
    /// By default both names are the same; an override can return null or an empty string to make a
    /// name unplayable.
    /// </summary>
    public virtual string? getAnimeString(string key) => key;

    /// <summary>Plays the skeleton animation from its start; its length, or 0 when the skeleton lacks it.</summary>
    public virtual float setAnime(string name, bool loop, bool setupPose)
    {
        // The request is remembered before the skeleton is checked, so it is recorded even when
        // nothing can play yet.
        _faceAnimeName = name;
        _loop = loop;
        _setupPose = setupPose;
        if (sa == null)
            return 0f;
        // The pose is reset even if the skeleton turns out to lack the animation.
        if (setupPose)
            sa.skeletonRenderer?.SetToSetupPose();
        return sa.hasAnimation(name) ? sa.setAnimation(name, loop, 0, 0f) : 0f;
    }

    public void addEffectAnime(string saKey, string saAnime, bool loop) =>
        addEffectAnimeAction?.Invoke(new HealthUnitEffectObject(saKey, saAnime, loop));

    /// <summary>
    /// A fresh object is sent, so a handler can only match it to the added effect by its values.
    /// Pass the same sheet, clip and loop flag as when adding.
    /// </summary>
    public void removeEffectAnime(string saKey, string saAnime, bool loop) =>
        removeEffectAnimeAction?.Invoke(new HealthUnitEffectObject(saKey, saAnime, loop));

    /// <summary>
    /// The request is raised on healthUnit, the unit that hurt also records as the target, so
    /// handlers must subscribe there.
    /// </summary>
    public void addCureEffectAnime() => healthUnit.addEffectAnime(EffectSheet, CureClip, false);

    public void addDodgeEffectAnime() => healthUnit.addEffectAnime(EffectSheet, DodgeClip, false);

    public void addCritEffectAnime() => healthUnit.addEffectAnime(EffectSheet, CritClip, false);

    public void addAttackEffectAnime() => healthUnit.addEffectAnime(EffectSheet, AttackClip, false);

    public void addCritDmgEffectAnime() =>
        healthUnit.addEffectAnime(EffectSheet, CritDmgClip, false);

    /// <summary>
    /// Glows are requested as looping, and each has a remove method below that sends the same
    /// values.
    /// </summary>
    public void addDodgeLoopEffectAnime() =>
        healthUnit.addEffectAnime(LoopEffectSheet, DodgeLoopClip, true);

    public void addCritLoopEffectAnime() =>
        healthUnit.addEffectAnime(LoopEffectSheet, CritLoopClip, true);

    public void addAttackLoopEffectAnime() =>
        healthUnit.addEffectAnime(LoopEffectSheet, AttackLoopClip, true);

    public void addCritDmgLoopEffectAnime() =>
        healthUnit.addEffectAnime(LoopEffectSheet, CritDmgLoopClip, true);

    public void removeDodgeLoopEffectAnime() =>
        healthUnit.removeEffectAnime(LoopEffectSheet, DodgeLoopClip, true);

    public void removeCritLoopEffectAnime() =>
        healthUnit.removeEffectAnime(LoopEffectSheet, CritLoopClip, true);

    public void removeAttackLoopEffectAnime() =>
        healthUnit.removeEffectAnime(LoopEffectSheet, AttackLoopClip, true);

    public void removeCritDmgLoopEffectAnime() =>
        healthUnit.removeEffectAnime(LoopEffectSheet, CritDmgLoopClip, true);

    /// <summary>
    /// Counts holders per key, so several causes can share one impact animation.
    /// </summary>
    public void addHurtImpactAnime(string key)
    {
        _hurtImpactAnimes ??= new();
        _hurtImpactAnimes[key] = _hurtImpactAnimes.TryGetValue(key, out int n) ? n + 1 : 1;
    }

    public void removeHurtImpactAnime(string key)
    {
        _hurtImpactAnimes ??= new();
        // A count of 2 drops to 1 and keeps the key; a count of 1 removes it, and an unknown key
        // is ignored.
        if (_hurtImpactAnimes.TryGetValue(key, out int n) && n >= 2)
            _hurtImpactAnimes[key] = n - 1;
        else
            _hurtImpactAnimes.Remove(key);
    }

    /// <summary>
    /// Picks the entry at the front of the ordered dictionary, whatever its count, or null when no
    /// key is held.
    /// </summary>
    public string? getHurtImpactAnime()
    {
        if (_hurtImpactAnimes == null || _hurtImpactAnimes.Count == 0)
            return null;
        return _hurtImpactAnimes.GetAt(0).Key;
    }
}
