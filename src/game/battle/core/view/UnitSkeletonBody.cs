/*
 * Keeps one part group for each skeleton it is given and runs them together while the unit's node
 * is visible and the body is not paused. addGroup copies the body's current settings into a new
 * group, update advances the groups, and removeAllGroup stops them and gives the list back to the
 * pool. Settings held in plain fields, such as name and continuous, must therefore be set before
 * addGroup, whereas unitNode and prepareTime also reach existing groups.
 */
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Collections;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>Hit areas taken from a unit's skeletons: every box slot showing a rectangle becomes a fixture that follows it.</summary>
public sealed class UnitSkeletonBody
{
    public const string DefaultName = "box";
    public const float DefaultPrepareTime = 0.5f;

    /// <summary>One group per watched skeleton; the list is lent by the battle's pools.</summary>
    public ExtendList<SkeletonPartGroup> groups = DataUtils.Instance.popSaPartGroup();
    public Unit? unit;
    private UnitNode? _unitNode;
    public SkeletonPartGroup? firstGroup;
    public string name = DefaultName;
    public bool isPause;
    public bool continuous = true;
    private float _prepareTime = DefaultPrepareTime;
    public bool ignoreBody;

    public UnitNode? unitNode
    {
        get => _unitNode;
        set
        {
            // The raw value is stored, so null means no override: groups then take the unit's own
            // node, here and in addGroup.
            _unitNode = value;
            foreach (SkeletonPartGroup group in groups.list)
                group.unitNode = value ?? unit?.node as UnitNode;
        }
    }

    public float prepareTime
    {
        get => _prepareTime;
        set
        {
            _prepareTime = value;
            foreach (SkeletonPartGroup group in groups.list)
                group.prepareTime = value;
        }
    }

    private SkeletonPartGroup? groupOf(SkeletonAnimation sa)
    {
        foreach (SkeletonPartGroup group in groups.list)
        {
            if (ReferenceEquals(group.sa, sa))
                return group;
        }
        return null;
    }

    public void addGroup(SkeletonAnimation? sa)
    {
        // A skeleton already watched is ignored, so each has at most one group.
        if (sa == null || groupOf(sa) != null)
            return;
        SkeletonPartGroup group = new()
        {
            unit = unit,
            unitNode = _unitNode ?? unit?.node as UnitNode,
            sa = sa,
            name = name,
            continuous = continuous,
            ignoreBody = ignoreBody,
            prepareTime = _prepareTime,
        };
        group.status = SkeletonPartGroupStatus.Prepare;
        groups.Add(group);
        firstGroup = groups[0];
    }

    public void removeGroup(SkeletonAnimation? sa)
    {
        if (sa != null && groupOf(sa) is { } group)
        {
            group.stop();
            groups.Remove(group);
        }
        // Recomputed even if nothing was removed; the next oldest group takes over as the source
        // of getCenter.
        firstGroup = groups.Count > 0 ? groups[0] : null;
    }

    public void update(float dt)
    {
        if (isPause || unit?.node is not { } node || !node.visible)
            return;
        // Works on an array copy, so groups may be added or removed while they update.
        foreach (SkeletonPartGroup group in groups.ToArray)
            group.update(dt);
        unit.centerOfMass = Vector2.Zero;
    }

    public void createAllGroupParts()
    {
        foreach (SkeletonPartGroup group in groups.list)
            group.status = SkeletonPartGroupStatus.Prepare;
    }

    /// <summary>
    /// Only marks the groups as Over; they stay listed, and createAllGroupParts can set them back
    /// to Prepare.
    /// </summary>
    public void deleteAllGroupParts()
    {
        foreach (SkeletonPartGroup group in groups.list)
            group.status = SkeletonPartGroupStatus.Over;
    }

    public void removeAllGroup()
    {
        foreach (SkeletonPartGroup group in groups.ToArray)
            group.stop();
        DataUtils.Instance.pushSaPartGroup(groups, true);
        // The old list now belongs to the pool, so the field needs a new one to keep later calls
        // off it.
        groups = new ExtendList<SkeletonPartGroup>();
        firstGroup = null;
        unit = null;
        _unitNode = null;
    }

    public void updateUserBody(SkeletonAnimation sa, string? userData)
    {
        if (groupOf(sa) is not { } group)
            return;
        group.forceBodyUserData = userData;
        foreach (SkeletonPartFixture part in group.parts.list)
            part.forceBodyUserData = userData;
    }

    /// <summary>
    /// While paused or without a group, falls back to the unit's body centre at depth 0, or to zero
    /// without a unit.
    /// </summary>
    public Vector3 getCenter()
    {
        if (!isPause && firstGroup != null)
            return firstGroup.center;
        return new Vector3(unit?.bodyCenter ?? Vector2.Zero, 0f);
    }
}
