using System.Collections.Generic;
using Zenthra.Battle.Core;

namespace Zenthra.Systems.RedDot;

/// <summary>
/// The main screen's red-dot registry: owns every object by key, runs each system's wiring at start and its release
/// at stop, and once a frame recomputes the trees marked dirty and redraws their UI nodes.
/// </summary>
public sealed partial class RedDotUtils : EducationObject
{
    private readonly List<RedDotObject> _dirtyObjs = new();
    private OrderedDictionary<string, RedDotObject> _objs = new();
    private bool _running;

    public IReadOnlyDictionary<string, RedDotObject> objs => _objs;

    public IReadOnlyList<RedDotObject> dirtyObjs => _dirtyObjs;

    /// <summary>The object of <paramref name="key"/>, made on first request; a made object keeps its first type.</summary>
    public RedDotObject getObj(string key, int type = RedDotType.Root)
    {
        if (_objs.TryGetValue(key, out RedDotObject? o))
            return o;
        o = new RedDotObject(key, type);
        _objs.Add(key, o);
        return o;
    }

    /// <summary>Marks a key for the next update, making it if it was never wired.</summary>
    public void setDirty(string key) => getObj(key).setDirty();

    /// <summary>Attaches a node to an existing key and draws it; a key not made yet gives none.</summary>
    public RedDotObject? registerNode(string key, IRedDotNode node)
    {
        if (!_objs.TryGetValue(key, out RedDotObject? o))
            return null;
        o.registerNode(node);
        return o;
    }

    public void unregisterNode(string key, IRedDotNode node)
    {
        if (_objs.TryGetValue(key, out RedDotObject? o))
            o.unregisterNode(node);
    }

    public void registerSource(string key, IRedDotSource source)
    {
        if (_objs.TryGetValue(key, out RedDotObject? o))
            o.registerSource(source);
    }

    public override void start()
    {
        base.start();
        _objs = new OrderedDictionary<string, RedDotObject>();
        _dirtyObjs.Clear();
        _marksSeen = -1;
        _running = true;
        if (educationData == null)
            return;
        startMail();
        startStore();
        startEquipment();
        startFriend();
        startTalent();
        startRelic();
        startOffline();
        startChapterPrize();
        startTrial();
        startBp();
        startRune();
        startPrivilegeCards();
        startFund();
        startBeginnerPack();
        startInn();
        startCard();
        startRank();
        startNPCFriendship();
        startForgeAct();
    }

    // The marks counted when the last pass began. A pass leaves no object dirty but those marked during it, so with
    // no mark since then no object is dirty, and the pass would find nothing: the keys are not walked.
    private long _marksSeen = -1;

    public override void update(float dt)
    {
        base.update(dt);
        _dirtyObjs.Clear();
        long marks = RedDotObject.marks;
        if (marks == _marksSeen)
            return;
        _marksSeen = marks;
        // A key made by a check or a redraw during this pass waits for the next frame.
        int keys = _objs.Count;
        for (int i = 0; i < keys; i++)
        {
            RedDotObject o = _objs.GetAt(i).Value;
            if (o.update(dt))
                _dirtyObjs.Add(o);
        }
        for (int i = 0; i < _dirtyObjs.Count; i++)
            _dirtyObjs[i].updateChildrenRedDot();
    }

    public override void stop()
    {
        if (_running && educationData != null)
        {
            stopNPCFriendship();
            stopCard();
            stopRune();
            stopBp();
            stopTrial();
            stopChapterPrize();
            stopOffline();
            stopTalent();
            stopRelic();
            stopFriend();
            stopEquipment();
            stopStore();
            stopMail();
            stopPrivilegeCards();
            stopFund();
            stopBeginnerPack();
            stopInn();
            stopRank();
            stopForgeAct();
        }
        _running = false;
        // Sources and gates the systems leave subscribed must not reach discarded objects.
        foreach (RedDotObject o in _objs.Values)
        {
            o.parent = null;
            o.stopSource();
            o.unregisterUnlock();
        }
        _objs.Clear();
        _dirtyObjs.Clear();
        base.stop();
    }

    private RedDotObject child(string key, int type, string parentKey)
    {
        RedDotObject o = getObj(key, type);
        getObj(parentKey).addChild(o);
        return o;
    }
}
