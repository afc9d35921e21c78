using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Objects;

/// <summary>
/// A scene object: a name, an active flag, a layer, a transform and components. A destroyed object stays a valid
/// reference that answers <see cref="IsDestroyed"/>; <see cref="IsAlive"/> tells it from a live one.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    // Whether the parent is active in the hierarchy (true for a root). Every change of an active flag or a parent
    // sets it through the subtree before any hook runs, so that asking whether an object ticks reads no ancestor:
    // the frame's walks ask it of every component they visit.
    private bool parentActive = true;

    /// <summary>Makes a live, active object in the current scene of the running engine.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = EngineRuntime.Current;
        Scene = Runtime.Scenes.Active;
        Runtime.Objects.Register(this);
    }

    public string Name { get; set; }

    /// <summary>Physics and camera layer, 0 to 31. Fixtures notice a change at the next fixed step.</summary>
    public int Layer { get; set; }

    /// <summary>Any tag a caller wants.</summary>
    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    internal EngineRuntime Runtime { get; }

    /// <summary>The scene this object belongs to; null once it is marked to survive scene loads.</summary>
    public Scene? Scene { get; internal set; }

    public bool SurvivesSceneLoad { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active too; only such objects tick.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && parentActive;

    public IReadOnlyList<Component> Components => components;

    public static bool IsAlive(GameObject? gameObject) =>
        gameObject is not null && !gameObject.IsDestroyed;

    /// <summary>Keeps this object (with its subtree) alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SurvivesSceneLoad = true;
        Scene = null;
    }

    /// <summary>Adds a new component; its creation hook runs before this returns, then enable when active.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made elsewhere (by a registry, for instance). It must not belong to another object.</summary>
    public Component AddComponent(Component component)
    {
        Join(component);
        Welcome(component);
        return component;
    }

    // Puts the component on this object without running any of its hooks yet.
    private void Join(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException(
                $"Cannot add a component to destroyed object '{Name}'."
            );
        if (component.attached)
            throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        components.Add(component);
        Runtime.Objects.RegisterComponent(component);
    }

    // The creation hook, then the enable hook when the component is live.
    private void Welcome(Component component)
    {
        Runtime.Objects.Invoke(component, Hook.Create);
        if (component.IsActiveAndEnabled && !component.IsDestroyed)
            component.RaiseEnable();
    }

    /// <summary>Adds a component by its registered type name (<see cref="ComponentRegistry"/>); null when unknown.</summary>
    public Component? AddComponent(string typeName)
    {
        Component? made = ComponentRegistry.Create(typeName);
        return made is null ? null : AddComponent(made);
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
                return found;
        }
        return null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> into)
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
                into.Add(found);
        }
    }

    /// <summary>Depth-first search of this object and its subtree.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        T? own = GetComponent<T>();
        if (own is not null)
            return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Switches the object on or off; components in the subtree get enable or disable as their state changes.</summary>
    public void SetActive(bool active)
    {
        if (active == activeSelf || IsDestroyed)
            return;
        bool was = ActiveInHierarchy;
        activeSelf = active;
        bool now = ActiveInHierarchy;
        if (was == now)
            return;
        TellChildren(now);
        PropagateActive(now);
    }

    /// <summary>The transform has just taken another parent (or none).</summary>
    internal void ParentSet()
    {
        bool was = ActiveInHierarchy;
        parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        bool now = ActiveInHierarchy;
        if (was != now)
            TellChildren(now);
    }

    // Down to every object whose own answer changes with this one's; under an inactive child nothing changes.
    private void TellChildren(bool active)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            bool was = child.ActiveInHierarchy;
            child.parentActive = active;
            bool now = child.ActiveInHierarchy;
            if (was != now)
                child.TellChildren(now);
        }
    }

    /// <summary>Destroys the object and its subtree at the end of the current update (at once outside an update).</summary>
    /// <summary>The first live, active object of that name in the current runtime, or none.</summary>
    public static GameObject? Find(string name)
    {
        foreach (GameObject g in EngineRuntime.Current.Objects.All)
            if (!g.IsDestroyed && g.ActiveInHierarchy && g.Name == name)
                return g;
        return null;
    }

    public static void Destroy(GameObject? gameObject)
    {
        if (!IsAlive(gameObject))
            return;
        gameObject!.Runtime.Objects.DestroyLater(gameObject);
    }

    /// <summary>Destroys the object and its subtree now: disable, then destroy hooks, children first.</summary>
    public static void DestroyImmediate(GameObject? gameObject)
    {
        if (!IsAlive(gameObject))
            return;
        gameObject!.DestroyNow();
    }

    /// <summary>A copy of a template and its subtree, with components copied by <see cref="Component.CloneComponent"/>.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        GameObject copy = CloneTree(template, parent);
        return copy;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Hooks first, then leave the parent: detaching first could wake the subtree under an inactive parent.
        DestroySubtree();
        Transform.SetParent(null);
    }

    private void DestroySubtree()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).GameObject.DestroySubtree();
        bool wasActive = ActiveInHierarchy;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (wasActive && c.Enabled && !c.IsDestroyed)
                Runtime.Objects.Invoke(c, Hook.Disable);
        }
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed)
                continue;
            Runtime.Objects.Invoke(c, Hook.Destroy);
            c.MarkDestroyed();
        }
        bool stillActive = ActiveInHierarchy;
        IsDestroyed = true;
        // The children went first; one a hook gave this object since is under a destroyed parent.
        if (stillActive)
            TellChildren(false);
        Runtime.Objects.Unregister(this);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged(bool wasActive)
    {
        if (wasActive != ActiveInHierarchy)
            PropagateActive(ActiveInHierarchy);
        if (Transform.Parent is not null)
        {
            Scene = Transform.Parent.GameObject.Scene;
            SurvivesSceneLoad = Transform.Parent.GameObject.SurvivesSceneLoad;
        }
    }

    private void PropagateActive(bool nowActive)
    {
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.Enabled || c.IsDestroyed)
                continue;
            if (nowActive)
                c.RaiseEnable();
            else
                c.RaiseDisable();
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            if (child.activeSelf)
                child.PropagateActive(nowActive);
        }
    }

    private static GameObject CloneTree(GameObject source, Transform? parent)
    {
        var copy = new GameObject(source.Name) { Layer = source.Layer, Tag = source.Tag };
        copy.activeSelf = source.activeSelf;
        if (source.SurvivesSceneLoad && parent is null)
            copy.KeepAcrossScenes();
        copy.Transform.CopyLocal(source.Transform);
        if (parent is not null)
            copy.Transform.SetParent(parent);
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CloneTree(source.Transform.GetChild(i).GameObject, copy.Transform);
        // Every copy is on the object before the first creation hook runs, so that a hook looking for a sibling it
        // needs (a node for its renderer) finds that sibling's copy instead of adding a second one to draw beside it.
        var copies = new List<Component>(source.components.Count);
        for (int i = 0; i < source.components.Count; i++)
        {
            Component original = source.components[i];
            if (original.IsDestroyed)
                continue;
            Component made = original.CloneComponent();
            copy.Join(made);
            copies.Add(made);
        }
        for (int i = 0; i < copies.Count; i++)
        {
            if (!copy.IsDestroyed && !copies[i].IsDestroyed)
                copy.Welcome(copies[i]);
        }
        return copy;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
