/*
 * Finds a skeleton's body and attack box slots and keeps a SkeletonPartFixture for each, along
 * with their common centre. Assigning Prepare to status starts it, and sa, unit and unitNode must
 * be set by then because each part takes them when it is made. Prepare retries until a slot
 * matches, then Stay checks at intervals that some fixture is left and rebuilds the parts if none
 * is. update advances this timing, then the parts, then the centre.
 */
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Collections;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>The box slots of one skeleton, rebuilt whenever all of their fixtures are gone.</summary>
public sealed class SkeletonPartGroup
{
    public const string BodyUserData = "body";
    public const string AttackBodyUserData = "attackBody";
    public const string AttackBoxName = "atkbox";
    public const float StayDelay = 0.1f;

    public UnitNode? unitNode;
    public SkeletonAnimation? sa;
    public Unit? unit;
    public string name = UnitSkeletonBody.DefaultName;
    public string? forceBodyUserData;
    public bool continuous = true;

    /// <summary>The box slots' parts; the list is lent by the battle's pools and given back when the group stops.</summary>
    public ExtendList<SkeletonPartFixture> parts = DataUtils.Instance.popSaPartFixture();
    public float currentDelay;
    public float delay;
    public float prepareTime = UnitSkeletonBody.DefaultPrepareTime;
    public bool ignoreBody;
    private SkeletonPartGroupStatus _status;
    public Vector3 center;

    public SkeletonPartGroupStatus status
    {
        get => _status;
        set
        {
            // An equal value is not skipped: assigning Prepare again restarts the wait and tries
            // createParts once more, which is how update retries.
            _status = value;
            currentDelay = 0f;
            switch (value)
            {
                case SkeletonPartGroupStatus.Over:
                    deleteParts();
                    break;
                case SkeletonPartGroupStatus.Prepare:
                    delay = prepareTime;
                    createParts();
                    // With no matching slot the group remains in Prepare and waits prepareTime;
                    // otherwise the nested assignment moves on to Stay and replaces delay with
                    // 0.1.
                    if (parts.Count > 0)
                        status = SkeletonPartGroupStatus.Stay;
                    break;
                case SkeletonPartGroupStatus.Stay:
                    delay = StayDelay;
                    break;
            }
        }
    }

    /// <summary>"body" for the plain box slot (none when bodies are ignored), "attackBody" for the attack box.</summary>
    public static string? getBodyUserData(string baseName, string slotName, bool ignoreBody)
    {
        // With baseName "box", slot "box" gives "body", "atkbox" gives "attackBody" and "box2"
        // gives null; ignoreBody drops only the first.
        if (slotName == baseName)
            return ignoreBody ? null : BodyUserData;
        if (
            slotName.Contains(baseName, System.StringComparison.Ordinal)
            && slotName == AttackBoxName
        )
            return AttackBodyUserData;
        return null;
    }

    public void update(float dt)
    {
        switch (_status)
        {
            case SkeletonPartGroupStatus.Prepare:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = SkeletonPartGroupStatus.Prepare;
                break;
            case SkeletonPartGroupStatus.Stay:
                currentDelay += dt;
                if (currentDelay >= delay)
                {
                    if (anyFixture())
                    {
                        currentDelay = 0f;
                    }
                    else
                    {
                        // createParts does nothing while the list holds parts, so the old ones
                        // must go first.
                        deleteParts();
                        status = SkeletonPartGroupStatus.Prepare;
                    }
                }
                break;
        }
        // Runs after the status step, so parts made in this update can get their fixtures now; the
        // centre comes last, to use their new corners.
        foreach (SkeletonPartFixture part in parts.ToArray)
            part.updateFixture(dt);
        updateCenter();
    }

    private bool anyFixture()
    {
        foreach (SkeletonPartFixture part in parts.list)
        {
            if (part.colliderExist)
                return true;
        }
        return false;
    }

    public void createParts()
    {
        if (sa?.skeleton is not { } skeleton || parts.Count > 0)
            return;
        foreach (Slot slot in skeleton.Slots)
        {
            if (slot.Attachment is not { Kind: AttachmentKind.Region })
                continue;
            // This tag decides whether the slot is taken at all; forceBodyUserData only replaces
            // it later, when the fixture is created.
            string? userData = getBodyUserData(name, slot.Name, ignoreBody);
            if (userData == null)
                continue;
            parts.Add(
                new SkeletonPartFixture
                {
                    name = name,
                    continuous = continuous,
                    unit = unit,
                    unitNode = unitNode,
                    slot = slot,
                    sa = sa,
                    bodyUserData = userData,
                    forceBodyUserData = forceBodyUserData,
                }
            );
        }
    }

    public void deleteParts()
    {
        foreach (SkeletonPartFixture part in parts.ToArray)
            part.stop();
        parts.Clear();
    }

    public void updateCenter()
    {
        Vector2 bodyCentre = unit?.bodyCenter ?? Vector2.Zero;
        float sumX = 0f,
            sumY = 0f;
        int count = 0;
        foreach (SkeletonPartFixture part in parts.list)
        {
            if (!part.colliderExist)
                continue;
            sumX += part.centerX;
            sumY += part.centerY;
            count++;
        }
        // Part centres 1 and 3 with a body centre of 10 give 2 + 10 = 12 on x; with no fixture the
        // body centre stands alone, which avoids dividing by zero.
        center =
            count == 0
                ? new Vector3(bodyCentre, 0f)
                : new Vector3(sumX / count + bodyCentre.X, sumY / count + bodyCentre.Y, 0f);
    }

    public void stop()
    {
        // Stops the parts while the list is still the group's own; the new list below then keeps
        // later calls off the one given back.
        status = SkeletonPartGroupStatus.Over;
        unit = null;
        unitNode = null;
        sa = null;
        DataUtils.Instance.pushSaPartFixture(parts, true);
        parts = new ExtendList<SkeletonPartFixture>();
    }
}
