/*
 * Works out whether a badge is lit and which number it carries. A change in a source or a gate
 * reaches setDirty, which climbs to the root; update on that root then walks down through the
 * gates and adds up the counts on the way back. updateChildrenRedDot has to come after that,
 * because the UI nodes draw whatever count and isNew hold at that moment. Virtual links let an
 * object's count also be added to an object outside its own branch.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Systems.RedDot;

/// <summary>
/// One badge of the red-dot tree, named by its key. Marking only sets flags; the registry recomputes dirty trees
/// once a frame and then redraws the UI nodes registered on them.
/// </summary>
public sealed class RedDotObject
{
    private readonly List<IRedDotNode> _nodes = new();
    private readonly OrderedDictionary<string, RedDotObject> _children = new();
    /// <summary>
    /// Extra conditions joined by "and" with the source; one that fails puts out this object's own
    /// share of the count.
    /// </summary>
    private readonly List<Func<IRedDotSource?, bool>> _checkFuncs = new();
    private RedDotObject? _parent;
    private IRedDotSource? _source;
    private IRedDotUnlock? _unlock;

    public RedDotObject(string key, int type)
    {
        this.key = key;
        this.type = type;
    }

    public string key { get; }

    public int type { get; }

    public bool isNew { get; private set; }

    public int count { get; private set; }

    /// <summary>
    /// Cleared by this object's own update only; a recomputation that starts at the root leaves the
    /// flags of the objects below as they are.
    /// </summary>
    public bool dirty { get; private set; }

    public bool parentExist { get; private set; }

    public OrderedDictionary<string, RedDotObject> virtualChildren { get; } = new();

    public OrderedDictionary<string, RedDotObject> virtualParents { get; } = new();

    public IRedDotUnlock? unlock => _unlock;

    public bool isUnlock => _unlock?.isUnlock ?? true;

    public IRedDotSource? source => _source;

    public IReadOnlyList<IRedDotNode> nodes => _nodes;

    public IReadOnlyDictionary<string, RedDotObject> children => _children;

    /// <summary>
    /// Setting this changes the child's side only; addChild and removeChild also keep the parent's
    /// dictionary in step.
    /// </summary>
    public RedDotObject? parent
    {
        get => _parent;
        set
        {
            _parent = value;
            parentExist = value != null;
        }
    }

    public void addChild(RedDotObject child)
    {
        // The former parent's dictionary is not touched, so an object that moves to another parent
        // has to leave the old one first.
        child.parent = this;
        _children[child.key] = child;
    }

    public void removeChild(RedDotObject child)
    {
        if (child._parent != this)
            return;
        child.parent = null;
        _children.Remove(child.key);
    }

    public void removeFromParent()
    {
        if (parentExist)
            _parent!.removeChild(this);
    }

    public void cleanup()
    {
        // A child's cleanup clears its parent link directly and not through removeChild, so this
        // dictionary is not changed while it is being walked.
        foreach (RedDotObject child in _children.Values)
            child.cleanup();
        _children.Clear();
        parent = null;
        _nodes.Clear();
        stopSource();
        unregisterUnlock();
    }

    public void removeAllChildrenWithCleanup()
    {
        if (_children.Count == 0)
            return;
        foreach (RedDotObject child in _children.Values)
            child.cleanup();
        _children.Clear();
    }

    public void removeAllChildren() => removeAllChildrenWithCleanup();

    /// <summary>An attached object only leaves its parent; a loose one drops its whole subtree.</summary>
    public void removeFromParentAndCleanup()
    {
        if (parentExist)
            _parent!.removeChild(this);
        else
            removeAllChildrenWithCleanup();
    }

    /// <summary>
    /// Links both ways: virtualParents lets a marking reach this object, and virtualChildren lets
    /// it add the child's count. The child keeps its real parent.
    /// </summary>
    public void addVirtualChild(RedDotObject child)
    {
        foreach (RedDotObject held in virtualChildren.Values)
        {
            if (held == child)
                return;
        }
        child.virtualParents[key] = this;
        virtualChildren[child.key] = child;
    }

    public void removeVirtualChild(RedDotObject child)
    {
        if (!virtualChildren.TryGetValue(child.key, out RedDotObject? held) || held != child)
            return;
        virtualChildren.Remove(child.key);
        child.virtualParents.Remove(key);
    }

    /// <summary>
    /// Unlike cleanup, this does not go down into the children; it also clears this object's
    /// virtual links.
    /// </summary>
    public void stop()
    {
        parent = null;
        _children.Clear();
        virtualParents.Clear();
        virtualChildren.Clear();
        _nodes.Clear();
        stopSource();
        unregisterUnlock();
    }

    public void registerSource(IRedDotSource source)
    {
        // Dropping the former source first keeps the object subscribed to one source at a time,
        // even when the same source is registered again.
        unregisterSource();
        _source = source;
        source.setDirtyAction += setDirty;
        setDirty();
    }

    public void unregisterSource()
    {
        if (_source == null)
            return;
        _source.setDirtyAction -= setDirty;
        _source = null;
    }

    /// <summary>
    /// Checks pile up with each call. unregisterSource leaves them in place; stopSource clears
    /// them.
    /// </summary>
    public void registerFunc(Func<IRedDotSource?, bool> check)
    {
        _checkFuncs.Add(check);
        setDirty();
    }

    public void stopSource()
    {
        _checkFuncs.Clear();
        unregisterSource();
    }

    public void registerUnlock(IRedDotUnlock unlock)
    {
        unregisterUnlock();
        _unlock = unlock;
        unlock.unlockAction += onUnlock;
    }

    public void unregisterUnlock()
    {
        if (_unlock == null)
            return;
        _unlock.unlockAction -= onUnlock;
        _unlock = null;
    }

    public void stopUnlock() => unregisterUnlock();

    private void onUnlock(IRedDotUnlock gate) => setDirty();

    /// <summary>Adds the node and draws it at once from the last result; a node already held is left alone.</summary>
    public void registerNode(IRedDotNode node)
    {
        if (_nodes.Contains(node))
            return;
        _nodes.Add(node);
        node.updateRedDot(this);
    }

    public void unregisterNode(IRedDotNode node) => _nodes.Remove(node);

    /// <summary>Counts every marking, of any object: no object turns dirty but by being marked.</summary>
    internal static long marks => System.Threading.Volatile.Read(ref s_marks);

    private static long s_marks;

    /// <summary>Flags this object and its root for the next recomputation, and every virtual parent likewise.</summary>
    public void setDirty()
    {
        System.Threading.Interlocked.Increment(ref s_marks);
        RedDotObject root = this;
        // Recomputation starts at a root, so the flag has to arrive there: marking a leaf two
        // levels down flags the leaf and the root, not the object between.
        while (root.parentExist)
            root = root._parent!;
        root.dirty = true;
        dirty = true;
        if (virtualParents.Count == 0)
            return;
        // Each virtual parent climbs to its own root in turn. Virtual links must not form a
        // circle, or this recursion would not end.
        foreach (RedDotObject p in virtualParents.Values)
            p.setDirty();
    }

    public bool update(float dt)
    {
        if (!dirty)
            return false;
        // Cleared before the work, so a marking made during the recomputation stays for the next
        // update.
        dirty = false;
        updateChildrenByUnlock(isUnlock);
        return true;
    }

    public void updateChildren() => updateChildrenByUnlock(isUnlock);

    public void updateChildrenByUnlock(bool open)
    {
        count = 0;
        // Children come first because updateData adds up their finished counts. The gate state is
        // joined on the way down, so an open gate below a closed one stays shut.
        foreach (RedDotObject child in _children.Values)
            child.updateChildrenByUnlock(open && child.isUnlock);
        updateData(open);
    }

    private void updateData(bool open)
    {
        if (!open)
        {
            count = 0;
            isNew = false;
            return;
        }
        // A data object adds one for itself. With its source new, children counting 2 and 0 and a
        // virtual child counting 1, the result is 1 + 2 + 0 + 1 = 4.
        if (type == RedDotType.Data && isNewBySource())
            count++;
        foreach (RedDotObject child in _children.Values)
            count += child.count;
        // Virtual children are read, not recomputed: their counts are those of the last update of
        // their own tree.
        foreach (RedDotObject v in virtualChildren.Values)
            count += v.count;
        isNew = count > 0;
    }

    public bool isNewBySource()
    {
        // With no source the answer starts as true, so an object with only check functions follows
        // those alone. If the source is not new, the checks are not run.
        bool result = _source?.isNew ?? true;
        foreach (Func<IRedDotSource?, bool> check in _checkFuncs)
        {
            if (!result)
                break;
            result = check(_source);
        }
        return result;
    }

    /// <summary>Redraws the subtree depth first, then this object's own nodes.</summary>
    public void updateChildrenRedDot()
    {
        foreach (RedDotObject child in _children.Values)
            child.updateChildrenRedDot();
        // An index loop allows a node to register or unregister nodes here while it redraws, where
        // foreach would throw.
        for (int i = 0; i < _nodes.Count; i++)
            _nodes[i].updateRedDot(this);
    }
}
