/*
 * Gives a unit its physics: a body on its node's scene object, fixtures kept in colliderTable
 * under the names they were made with, and contact reports turned into calls of the unit's own
 * methods. The node has to exist before the body and the fixtures, which are added as components
 * of its scene object. Lookup, sensor switching and destruction by name all work from
 * colliderTable. A contact comes in through a sensorContact or bodyContact method, travels in a
 * rented Contact2D, and ends in invokeContact with a method name that DataUtils gives for the
 * other unit's unitType. Handlers are bound once for each class and name, then shared by all units
 * of that class.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Defines;

namespace Zenthra.Battle.Core.Units;

// The body, named fixtures, physics layers and the dispatch of contacts to handlers named after the other unit.
public partial class Unit
{
    /// <summary>
    /// The setter keeps bodyExist in step with the reference. Other members test that flag before
    /// they use _body, so assign through this property and not the field.
    /// </summary>
    public virtual UnitBody? body
    {
        get => _body;
        set
        {
            _body = value;
            bodyExist = value != null;
        }
    }

    /// <summary>0 dynamic, 1 kinematic, 2 static.</summary>
    public virtual int bodyType
    {
        get => _bodyType;
        set
        {
            // Stored even without a body, so a type chosen early still counts: createBody reads it
            // back when the body is made.
            _bodyType = value;
            if (bodyExist)
                _body!.bodyType = value;
        }
    }

    /// <summary>The layer contacts are switched on with; <see cref="UnitLayer.ControlBody"/> meets nothing.</summary>
    public virtual int originLayer => UnitLayer.ControlBody;

    /// <summary>
    /// Only the starting value, read when the body is set up; the angularVelocity setter changes
    /// the flag on the body afterwards.
    /// </summary>
    public virtual bool freezeRotation => true;

    public virtual float mass => UnitMass.Unit;

    /// <summary>1: continuous.</summary>
    public virtual int collisionDetectionMode2D => 1;

    public virtual float gravityScale
    {
        // The value lives on the body alone, so one written before the body exists is dropped.
        // When createBody() sets up a body, bodyExist is still false and this getter gives 0, so a
        // class that wants gravity from the start must override it.
        get => bodyExist ? _body!.gravityScale : 0;
        set
        {
            if (bodyExist)
                _body!.gravityScale = value;
        }
    }

    public int currentLayer
    {
        get => _currentLayer;
        set
        {
            // Kept even while the unit is hidden; the visible setter hands it to the node when the
            // unit is shown.
            _currentLayer = value;
            if (_visible && nodeExist)
                node!.layer = value;
        }
    }

    public virtual void updateLayer()
    {
        // initUnit and pop raise the flag, so originLayer is applied once for each time the unit
        // is taken into use. Later calls leave a layer assigned by hand as it is.
        if (!_currentLayerDirty)
            return;
        _currentLayerDirty = false;
        currentLayer = originLayer;
    }

    /// <summary>Degrees a second; 0 and ignored without a body.</summary>
    public float angularVelocity
    {
        get => bodyExist ? _body!.angularVelocity : 0;
        set
        {
            if (!bodyExist || _body!.bodyType == UnitBody.Static)
                return;
            // Rotation is unfrozen before the speed is set, and a speed of 0 freezes it again: 90
            // gives a turning body, 0 a locked one.
            _body.freezeRotation = value == 0;
            _body.angularVelocity = value;
        }
    }

    public Vector2 centerOfMass
    {
        set
        {
            if (bodyExist)
                _body!.centerOfMass = value;
        }
    }

    public GameObject? sceneObject => nodeExist ? node!.GameObject : null;

    /// <summary>
    /// Asked with the fixture's name as registerFixture records it; an override can answer false
    /// for chosen names to make those fixtures collide.
    /// </summary>
    public virtual bool sensor(string? userData) => true;

    /// <summary>Adds a body to the object, set up from the class's body questions.</summary>
    public virtual UnitBody createBody(GameObject obj)
    {
        // A scene object that already carries a Body component has it reused, so every setting is
        // written again here instead of relying on a new component's defaults.
        UnitBody made = new(obj.GetOrAddComponent<Body>())
        {
            bodyType = bodyType,
            freezeRotation = freezeRotation,
            gravityScale = gravityScale,
            drag = 0,
            angularDrag = 0,
            useAutoMass = false,
            mass = mass,
            collisionDetectionMode = collisionDetectionMode2D,
        };
        return made;
    }

    public virtual void createBody()
    {
        // Does nothing when there is a body already or no node yet, so a repeated call keeps the
        // present body.
        if (bodyExist || sceneObject is not { } obj)
            return;
        // Assigned first, because the next line reads _body and the members that test bodyExist
        // work only from here on.
        body = createBody(obj);
        node!.setAttachBody(_body!.body);
        updateLayer();
    }

    // Fixtures.

    public virtual Fixture createFixture(
        PolygonCollider2DShape shape,
        string userData,
        GameObject obj,
        bool append
    )
    {
        Fixture f = obj.AddComponent<Fixture>();
        Vector2[] points = offsetPoints(shape.points, shape.offset);
        // With fewer than three points there is no polygon: the fixture is still added and
        // registered under its name, but gets no shape.
        if (points.Length >= 3)
            f.SetPolygon(points);
        return registerFixture(f, userData, append);
    }

    /// <summary>
    /// The forms without an object put the fixture on the unit's own scene object, so they need the
    /// node to exist, and they never mark it as appended.
    /// </summary>
    public virtual Fixture createFixture(PolygonCollider2DShape shape, string userData) =>
        createFixture(shape, userData, sceneObject!, false);

    public virtual Fixture createFixture(
        CircleCollider2DShape shape,
        string userData,
        GameObject obj,
        bool append
    )
    {
        Fixture f = obj.AddComponent<Fixture>();
        f.SetCircle(shape.radius, shape.offset);
        return registerFixture(f, userData, append);
    }

    public virtual Fixture createFixture(CircleCollider2DShape shape, string userData) =>
        createFixture(shape, userData, sceneObject!, false);

    public virtual Fixture createFixture(
        EdgeCollider2DShape shape,
        string userData,
        GameObject obj,
        bool append
    )
    {
        Fixture f = obj.AddComponent<Fixture>();
        Vector2[] points = offsetPoints(shape.points, shape.offset);
        // A chain needs only two points; with fewer, the fixture is registered without a shape.
        if (points.Length >= 2)
            f.SetEdgeChain(points);
        return registerFixture(f, userData, append);
    }

    public virtual Fixture createFixture(EdgeCollider2DShape shape, string userData) =>
        createFixture(shape, userData, sceneObject!, false);

    /// <summary>The capsule's two ends lie along its long side, a radius of half its short side in from each end.</summary>
    public virtual Fixture createFixture(
        CapsuleCollider2DShape shape,
        string userData,
        GameObject obj,
        bool append
    )
    {
        Fixture f = obj.AddComponent<Fixture>();
        bool horizontal = shape.direction == CapsuleCollider2DShape.Horizontal;
        float radius = (horizontal ? shape.size.Y : shape.size.X) * 0.5f;
        // A horizontal capsule of size (6, 2) has radius 1 and half 3 - 1 = 2, so its ends lie at
        // (-2, 0) and (2, 0) from the offset. When the size along the direction is the shorter
        // one, as in (2, 4), the difference is negative and is held at 0: both ends meet and leave
        // a circle of radius 2.
        float half = Math.Max((horizontal ? shape.size.X : shape.size.Y) * 0.5f - radius, 0);
        Vector2 axis = horizontal ? new Vector2(half, 0) : new Vector2(0, half);
        f.SetCapsule(shape.offset - axis, shape.offset + axis, radius);
        return registerFixture(f, userData, append);
    }

    public virtual Fixture createFixture(CapsuleCollider2DShape shape, string userData) =>
        createFixture(shape, userData, sceneObject!, false);

    // A descriptor's points moved by its offset, for the fixture to take as they stand.
    private static Vector2[] offsetPoints(Vector2[] points, Vector2 offset)
    {
        // A new array, so the descriptor keeps its own points and can serve for further fixtures.
        Vector2[] moved = new Vector2[points.Length];
        for (int i = 0; i < moved.Length; i++)
            moved[i] = points[i] + offset;
        return moved;
    }

    /// <summary>
    /// The common end of the createFixture overloads. The table is keyed by fixture, so several
    /// fixtures may share one name.
    /// </summary>
    private Fixture registerFixture(Fixture f, string userData, bool append)
    {
        FixtureFlags.setSensor(f, sensor(userData));
        colliderTable[f] = userData;
        if (append)
            appendColliderTable?.Add(f);
        return f;
    }

    public Fixture? getFixture(string? userData)
    {
        // Walks the whole table; where several fixtures share the name, the first one met is
        // returned, so don't count on which.
        foreach (KeyValuePair<Fixture, string> entry in colliderTable)
        {
            if (string.Equals(entry.Value, userData, StringComparison.Ordinal))
                return entry.Key;
        }
        return null;
    }

    /// <summary>The name a fixture of this unit was made with, or none.</summary>
    public string? getColliderName(Fixture fixture) =>
        colliderTable.TryGetValue(fixture, out string? name) ? name : null;

    /// <summary>Forgets the fixture without destroying it.</summary>
    public void deleteFixture(Fixture collider)
    {
        colliderTable.Remove(collider);
        appendColliderTable?.Remove(collider);
    }

    public virtual void destroyFixture(string key, bool deleteAll)
    {
        // The matches are collected first, so that destroying and removing them happens outside
        // the walk over the table. Appended fixtures of that name are destroyed too, whatever
        // deleteAll says.
        List<Fixture>? named = null;
        foreach (KeyValuePair<Fixture, string> entry in colliderTable)
        {
            if (entry.Value == key)
                (named ??= new List<Fixture>()).Add(entry.Key);
        }
        if (named == null)
            return;
        foreach (Fixture f in named)
        {
            f.DestroyComponent();
            colliderTable.Remove(f);
            if (deleteAll)
                appendColliderTable?.Remove(f);
        }
    }

    /// <summary>Without deleteAll the appended fixtures stay on their object, their names forgotten.</summary>
    public virtual void destroyAllFixtures(bool deleteAll)
    {
        foreach (Fixture f in colliderTable.Keys)
        {
            // An appended fixture is spared only while deleteAll is false; with no append list,
            // every fixture counts as an ordinary one.
            if (deleteAll || appendColliderTable == null || !appendColliderTable.Contains(f))
                f.DestroyComponent();
        }
        colliderTable.Clear();
        if (deleteAll)
            appendColliderTable?.Clear();
    }

    /// <summary>
    /// Spares nothing, appended or not. deleteFixture and nodeReleased use it, when the unit is
    /// giving up its scene object.
    /// </summary>
    public virtual void forceDestroyAllFixtures()
    {
        foreach (Fixture f in colliderTable.Keys)
            f.DestroyComponent();
        colliderTable.Clear();
        appendColliderTable?.Clear();
    }

    public void updateFixturesSensor(bool isSensor, ICollection<string>? keys)
    {
        foreach (KeyValuePair<Fixture, string> entry in colliderTable)
        {
            // Null keys means every fixture, while an empty collection changes none. This
            // overrides the answer sensor gave at registration.
            if (keys == null || keys.Contains(entry.Value))
                FixtureFlags.setSensor(entry.Key, isSensor);
        }
    }

    // Contacts.

    // Overlaps begin and end by the dozen a frame: each report is lent for its dispatch and taken back after.

    public void sensorContactBegan(GameObject owner, Fixture other) =>
        dispatchContact(ContactBegin, owner.GetComponent<Fixture>(), other);

    /// <summary>
    /// Sensor reports name the owning object and not its fixture, so the fixture is looked up on
    /// that object; the body reports below bring their own.
    /// </summary>
    public void sensorContactEnded(GameObject owner, Fixture other) =>
        dispatchContact(ContactEnd, owner.GetComponent<Fixture>(), other);

    public void sensorContactStaying(GameObject owner, Fixture other) =>
        dispatchContact(ContactStay, owner.GetComponent<Fixture>(), other);

    public void bodyContactBegan(Fixture own, Fixture other) =>
        dispatchContact(ContactBegin, own, other);

    public void bodyContactEnded(Fixture own, Fixture other) =>
        dispatchContact(ContactEnd, own, other);

    public void bodyContactStaying(Fixture own, Fixture other) =>
        dispatchContact(ContactStay, own, other);

    /// <summary>
    /// The phase chooses the On method in dispatchContact, where anything but begin and end is
    /// handled as staying.
    /// </summary>
    private const int ContactBegin = 0;
    private const int ContactEnd = 1;
    private const int ContactStay = 2;

    private void dispatchContact(int phase, Fixture? own, Fixture other)
    {
        Contact2D contact = Contact2D.rent(this, own, other);
        try
        {
            switch (phase)
            {
                case ContactBegin:
                    OnBeginContact(contact);
                    break;
                case ContactEnd:
                    OnEndContact(contact);
                    break;
                default:
                    OnPresolveContact(contact);
                    break;
            }
        }
        finally
        {
            // Done in finally, so a handler that throws still returns the report. A handler must
            // copy what it needs and not keep the contact after it returns.
            Contact2D.giveBack(contact);
        }
    }

    public void OnBeginContact(Contact2D contact)
    {
        // The check has to come first, since the next line reads the other unit's unitType. A unit
        // reacts to a kind of unit by having the method of the matching name; without one the
        // contact passes unnoticed.
        if (canDispatch(contact))
            invokeContact(DataUtils.Instance.getBeginContact(contact.otherUnit!.unitType), contact);
    }

    public void OnPresolveContact(Contact2D contact)
    {
        if (canDispatch(contact))
            invokeContact(
                DataUtils.Instance.getPresolveContact(contact.otherUnit!.unitType),
                contact
            );
    }

    /// <summary>
    /// A report that comes after the unit's own fixture was destroyed is dropped by canDispatch, so
    /// handlers can't rely on an end for every begin.
    /// </summary>
    public void OnEndContact(Contact2D contact)
    {
        if (canDispatch(contact))
            invokeContact(DataUtils.Instance.getEndContact(contact.otherUnit!.unitType), contact);
    }

    /// <summary>
    /// The same checks, but the caller names the handler instead of having it chosen by the other
    /// unit's kind.
    /// </summary>
    public void OnContact(string methodString, Contact2D contact)
    {
        if (canDispatch(contact))
            invokeContact(methodString, contact);
    }

    private static bool canDispatch(Contact2D contact) =>
        contact.ownCollider != null
        && Component.IsAlive(contact.ownCollider)
        && contact.otherUnit != null;

    private static readonly Type[] contactParameters = [typeof(Contact2D)];

    // The contact handlers of each class by name, a name the class lacks as none. New bullets come every frame, and
    // each one bound its own handlers through reflection at its first contacts, in the frames with the most hits.
    private static readonly ConcurrentDictionary<
        (Type kind, string name),
        Action<Unit, Contact2D>?
    > s_contactHandlers = new();

    /// <summary>Calls this unit's handler of that name taking one contact; a name the class lacks is remembered as missing.</summary>
    public void invokeContact(string name, Contact2D contact)
    {
        // A stored null also counts as found, so the reflection behind a missing handler is not
        // repeated. The key uses the run-time class, so a subclass has entries of its own.
        if (!s_contactHandlers.TryGetValue((GetType(), name), out Action<Unit, Contact2D>? handler))
        {
            handler = contactHandler(name);
            // Should two threads bind the same handler at once, the first entry stays; both would
            // call the same method.
            s_contactHandlers.TryAdd((GetType(), name), handler);
        }
        handler?.Invoke(this, contact);
    }

    // The method this unit would bind as its handler, called on whichever unit of the class is handed in.
    private Action<Unit, Contact2D>? contactHandler(string name)
    {
        // Bound to this unit only to find the method and check its signature. The bound delegate
        // can't be shared, so just its Method goes on.
        Action<Contact2D>? bound = getDelegate<Action<Contact2D>>(name, contactParameters);
        if (bound == null)
            return null;
        return (Action<Unit, Contact2D>)
            OpenHandler.MakeGenericMethod(GetType()).Invoke(null, [bound.Method])!;
    }

    /// <summary>
    /// The flags must match openHandler's private static declaration, or the lookup finds nothing.
    /// </summary>
    private static readonly MethodInfo OpenHandler = typeof(Unit).GetMethod(
        nameof(openHandler),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    private static Action<Unit, Contact2D> openHandler<T>(MethodInfo method)
        where T : Unit
    {
        // An open delegate: the unit is passed as the first argument instead of being fixed in it.
        // The cast below holds because invokeContact finds the handler under the unit's own class.
        Action<T, Contact2D> call = method.CreateDelegate<Action<T, Contact2D>>();
        return (unit, contact) => call((T)unit, contact);
    }
}
