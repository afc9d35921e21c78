using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Actions;

namespace Zenthra.Scene.Nodes;

public partial class CCNode
{
    public IEnumerable<INode> childrenArray
    {
        get
        {
            INode[] snapshot = _children.Array;
            for (int i = 0; i < snapshot.Length; i++)
                yield return snapshot[i];
        }
    }

    public int childrenCount
    {
        get
        {
            INode[] snapshot = _children.Array;
            int count = snapshot.Length;
            for (int i = 0; i < snapshot.Length; i++)
                count += snapshot[i].childrenCount;
            return count;
        }
    }

    public void addChild(INode child) => addChild(child, _zLayer, child.zOrder, child.title);

    public void addChild(INode child, int z) => addChild(child, _zLayer, z, child.title);

    public void addChild(INode child, string layer, int z) =>
        addChild(child, layer, z, child.title);

    public void addChild(INode child, int z, string? name) => addChild(child, _zLayer, z, name);

    public virtual void addChild(INode child, string layer, int z, string? name)
    {
        attach(child, layer, z, name);
        int index = _children.Count;
        while (index > 0 && _children[index - 1].zOrder > child.zOrder)
            index--;
        _children.Insert(index, child);
        child.handleVisibleChanged();
        child.onEnter();
        child.onEnterTransitionDidFinish();
    }

    /// <summary>Parents the child's transform and writes its links, name, layers and z order.</summary>
    protected void attach(INode child, string layer, int z, string? name)
    {
        if (child.tfExist && tfExist)
            child.tf!.SetParent(_tf, child.setParentByStayWorldPosition);
        // The z order goes first, so the child's segment is linked in once, at its place for that order: written
        // after the parent, it was linked in by the old order, taken out and linked in again, and each time its
        // subtree was counted and the parent's children read up to its place.
        child.zOrder = z;
        child.parent = this;
        child.title = name;
        child.zLayer = layer;
        child.layer = _layer;
    }

    public void getSortingList(out INode first, out INode last)
    {
        first = this;
        last = this;
        for (int i = childrenCount; i > 0 && last.next != null; i--)
            last = last.next;
    }

    public virtual void removeSortingList()
    {
        if (!parentExist)
            return;
        getSortingList(out INode first, out INode last);
        INode? before = first.prev;
        INode? after = last.next;
        if (before != null)
            before.next = after;
        if (after != null)
            after.prev = before;
        first.prev = null;
        last.next = null;
    }

    public virtual void addSortingList()
    {
        if (!parentExist)
            return;
        getSortingList(out INode first, out INode last);
        INode? remembered = lastSiblingNotAbove();
        INode anchor = _parent!;
        if (remembered != null)
            remembered.getSortingList(out _, out anchor);
        INode? after = anchor.next;
        anchor.next = first;
        first.prev = anchor;
        last.next = after;
        if (after != null)
            after.prev = last;
    }

    // The sibling this node's list goes after: the last one before the first sibling drawn above it. A node's own
    // children are read in place, not through a fresh snapshot: a layer of bullets gains children every frame, and
    // a snapshot of the layer for each one made was a copy of the whole layer.
    private INode? lastSiblingNotAbove()
    {
        INode? remembered = null;
        if (_parent is CCNode node)
        {
            List<INode> siblings = node._children.list;
            for (int i = 0; i < siblings.Count; i++)
            {
                INode sibling = siblings[i];
                if (sibling == (INode)this)
                    continue;
                if (sibling.zOrder > _zOrder)
                    break;
                remembered = sibling;
            }
            return remembered;
        }
        foreach (INode sibling in _parent!.childrenArray)
        {
            if (sibling == (INode)this)
                continue;
            if (sibling.zOrder > _zOrder)
                break;
            remembered = sibling;
        }
        return remembered;
    }

    public virtual void updateSortingList(ref int sortingOrder)
    {
        if (!renderExist)
            return;
        _render!.SortingOrder = sortingOrder;
        sortingOrder++;
    }

    // Times a node stopped having this one as its parent since the child list was last known to hold only children
    // of this node: 0 means every entry's parent is this node.
    private int _childrenLeft;

    /// <summary>Notes on the old parent that this node leaves it; called before the parent changes.</summary>
    protected void leaveParent(INode? next)
    {
        if (_parent is CCNode from && !ReferenceEquals(from, next))
            from._childrenLeft++;
    }

    public void detachChild(INode child, bool doCleanup)
    {
        int leftBefore = _childrenLeft;
        bool ours = ReferenceEquals(child.parent, this);
        child.onExitTransitionDidStart();
        child.onExit();
        if (doCleanup)
            child.cleanup();
        child.parent = null;
        // The list drops every entry left without a parent. When the only one that has left since the list last held
        // nothing but children is this child, it is the only one to drop, and finding it reads the list alone: a
        // layer of bullets loses one every frame, and asking each sibling cost a trip to memory for each.
        if (leftBefore == 0 && _childrenLeft == (ours ? 1 : 0))
        {
            _children.RemoveReferences(child);
            _childrenLeft = 0;
            return;
        }
        _children.RemoveAll(static c => !c.parentExist);
        int strangers = 0;
        foreach (INode c in _children.list)
        {
            if (!ReferenceEquals(c.parent, this))
                strangers++;
        }
        _childrenLeft = strangers;
    }

    public void removeChild(INode? child) => removeChild(child, true);

    public void removeChild(INode? child, bool cleanup)
    {
        if (child != null)
            detachChild(child, cleanup);
    }

    public void removeChildByName(string name) => removeChildByName(name, true);

    public void removeChildByName(string name, bool cleanup)
    {
        INode? child = getChild(name, false);
        if (child != null)
            detachChild(child, cleanup);
        else
            LogUtils.Debug("removeChildByName: child not found!");
    }

    public virtual void removeFromParent() => removeFromParentAndCleanup(true);

    public void removeFromParentAndCleanup(bool cleanup)
    {
        if (parentExist)
        {
            _parent!.removeChild(this, cleanup);
            return;
        }
        removeAllChildrenWithCleanup(true);
        remove();
    }

    public void removeAllChildren() => removeAllChildrenWithCleanup(true);

    public void removeAllChildrenWithCleanup(bool cleanup)
    {
        if (_children.Count == 0)
            return;
        foreach (INode child in _children.Array)
        {
            child.onExitTransitionDidStart();
            child.onExit();
            if (cleanup)
                child.cleanup();
            child.parent = null;
        }
        _children.Clear();
        _childrenLeft = 0;
    }

    public void cleanup()
    {
        if (_children.Count > 0)
        {
            foreach (INode child in _children.Array)
                child.cleanup();
            _children.Clear();
            _childrenLeft = 0;
        }
        parent = null;
        remove();
    }

    /// <summary>
    /// Releases the node once until it is enabled again: off the parent it still hangs under, then back to the pool,
    /// or destroyed without one. Its own children stay with it.
    /// </summary>
    public virtual void remove()
    {
        if (_removeOver)
            return;
        _removeOver = true;
        leaveTree();
        title = null;
        alpha = 1f;
        visible = true;
        if (renderExist)
            _render!.Visible = true;
        INodeAction.stopAllActions(this);
        release(destroyUnpooled: true);
    }

    /// <summary>
    /// Takes a node that is being released off the parent it still hangs under. Left there, the parent would go on
    /// listing it and walking it while it lies in the pool, and list it a second time, or under its next user, once the
    /// pool hands it out again: the parent's segment of the tick list would then run on into its neighbours'.
    /// </summary>
    protected void leaveTree()
    {
        if (parentExist)
            _parent!.detachChild(this, false);
    }

    /// <summary>
    /// Hands the scene object back to the recycling pool while it and the node still exist; one the pool does not
    /// know is destroyed when asked.
    /// </summary>
    protected void release(bool destroyUnpooled)
    {
        if (IsDestroyed || !tfExist)
            return;
        GameObject g = GameObject;
        if (g.IsDestroyed)
            return;
        RecyclingPool pool = EngineRuntime.Current.Pool;
        if (pool.IsPooled(g))
            pool.Despawn(g);
        else if (destroyUnpooled)
            GameObject.Destroy(g);
    }

    public INode? getChildByHash(int nameHashCode, INode root)
    {
        if (!ReferenceEquals(this, root) && titleHashCode == nameHashCode)
            return this;
        foreach (INode child in _children.Array)
        {
            INode? found = child.getChildByHash(nameHashCode, root);
            if (found != null)
                return found;
        }
        return null;
    }

    public INode? getChildByName(string name, INode root)
    {
        if (!ReferenceEquals(this, root) && StringConvert.equals(_title, name))
            return this;
        foreach (INode child in _children.Array)
        {
            INode? found = child.getChildByName(name, root);
            if (found != null)
                return found;
        }
        return null;
    }

    public INode? getChild(string name, bool isRecursive) =>
        getChild(NodeName.hash(name), isRecursive);

    public INode? getChild(int nameHashCode, bool isRecursive)
    {
        if (isRecursive)
            return getChildByHash(nameHashCode, this);
        foreach (INode child in _children.Array)
            if (child.titleHashCode == nameHashCode)
                return child;
        return null;
    }
}
