/*
 * Turns one skeleton slot's rectangle into a physics polygon that follows the animation.
 * updateFixture drives it: a slot without a region attachment loses its fixture at once, otherwise
 * the corners are refreshed whenever delay has run out. createFixture and deleteFixture keep
 * collider and colliderExist in step, and setColliderPointsLocal fills the lent buffers and the
 * centre. stop ends the part's use, since it drops the references and gives the buffers back.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Physics;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>One box slot of a skeleton, kept as a four-cornered polygon fixture on the unit's body.</summary>
public sealed class SkeletonPartFixture
{
    public const float RefreshDelay = 0.05f;

    public Fixture? collider;
    public bool colliderExist;
    public float centerY;
    public float centerX;
    public Slot? slot;
    public UnitNode? unitNode;
    public SkeletonAnimation? sa;
    public Unit? unit;
    public string? name;
    public string? bodyUserData;
    public string? forceBodyUserData;
    public bool continuous;
    /// <summary>
    /// Starts full, so the first update with a rectangle showing tries to build the fixture without
    /// waiting: 0.05 + dt already reaches delay.
    /// </summary>
    public float currentDelay = RefreshDelay;
    public float delay = RefreshDelay;

    // The corners, lent by the battle's pools and given back zeroed when the part stops.
    public float[] verts = DataUtils.Instance.popSkeletonVerts();
    public Vector2[] vectors = DataUtils.Instance.popSkeletonVertors();

    private static bool showsRectangle(Slot? slot) =>
        slot?.Attachment is { Kind: AttachmentKind.Region };

    public void updateFixture(float dt)
    {
        if (!showsRectangle(slot))
        {
            deleteFixture();
            return;
        }
        currentDelay += dt;
        if (currentDelay < delay)
            return;
        currentDelay = 0f;
        if (!continuous)
        {
            // A part that is not continuous gets a fresh fixture at each refresh; a continuous one
            // keeps its fixture and only moves the corners.
            deleteFixture();
            createFixture(forceBodyUserData ?? bodyUserData);
        }
        else if (colliderExist)
        {
            setColliderPointsLocal(collider!);
        }
        else
        {
            createFixture(forceBodyUserData ?? bodyUserData);
        }
    }

    public void createFixture(string? userData)
    {
        if (colliderExist || unit == null || unit.sceneObject == null || userData == null)
            return;
        collider = unit.createFixture(new PolygonCollider2DShape(), userData);
        colliderExist = true;
        setColliderPointsLocal(collider);
    }

    /// <summary>The slot's rectangle, carried from skeleton space through the world into the unit's own space.</summary>
    public void setColliderPointsLocal(Fixture fixture)
    {
        if (slot == null || sa == null || unitNode == null)
            return;
        Span<Vector2> corners = stackalloc Vector2[8];
        int count = slot.GetPoints(corners);
        if (count < 4)
            return;
        float sumX = 0f,
            sumY = 0f;
        for (int i = 0; i < 4; i++)
        {
            verts[i * 2] = corners[i].X;
            verts[i * 2 + 1] = corners[i].Y;
            Vector2 world = sa.convertToWorldSpace(corners[i]);
            Vector2 local = unitNode.convertToNodeSpace(world);
            vectors[i] = local;
            sumX += local.X;
            sumY += local.Y;
        }
        fixture.SetPolygon(vectors);
        centerX = sumX / 4f;
        centerY = sumY / 4f;
        Vector2 boneScale = slot.Bone.WorldScale;
        // A bone scaled to zero or below on either axis turns the fixture off, but colliderExist
        // stays true, so the part still counts as having one.
        fixture.Enabled = boneScale.X > float.Epsilon && boneScale.Y > float.Epsilon;
    }

    public void deleteFixture()
    {
        if (!colliderExist)
            return;
        if (collider != null)
        {
            unit?.deleteFixture(collider);
            // The component is destroyed here only if the unit's own removal has not already done
            // it.
            if (!collider.IsDestroyed)
                collider.DestroyComponent();
        }
        collider = null;
        colliderExist = false;
    }

    public void stop()
    {
        // Must come before unit is cleared, because deleteFixture removes the collider through it.
        deleteFixture();
        unit = null;
        unitNode = null;
        sa = null;
        slot = null;
        if (verts.Length > 0)
            DataUtils.Instance.pushSkeletonVerts(verts, true);
        if (vectors.Length > 0)
            DataUtils.Instance.pushSkeletonVertors(vectors, true);
        // Empty arrays keep a second stop from returning the same buffers to the pools twice.
        verts = [];
        vectors = [];
    }
}
