using System;
using System.Collections;

namespace Zenthra.Engine.Objects;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the hooks you need; the engine calls them on the main
/// thread. An exception thrown by a hook is logged with its stack and the frame goes on (unless the host asked to fail).
/// </summary>
public abstract class Component
{
    internal bool attached;
    internal bool started;
    internal bool enabledRaised;
    private bool enabled = true;
    private GameObject? gameObject;

    /// <summary>The per-frame hooks this kind overrides; the frame's walks pass over the others.</summary>
    internal readonly FrameHooks frameHooks;

    protected Component() => frameHooks = FrameHookTable.Of(GetType());

    public GameObject GameObject =>
        gameObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => GameObject.Transform;

    public bool IsDestroyed { get; private set; }

    /// <summary>Switches this component alone; enable or disable runs when its effective state changes.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!attached || IsDestroyed || !GameObject.ActiveInHierarchy)
                return;
            if (value)
                RaiseEnable();
            else
                RaiseDisable();
        }
    }

    public bool IsActiveAndEnabled =>
        enabled && attached && !IsDestroyed && GameObject.ActiveInHierarchy;

    public static bool IsAlive(Component? component) =>
        component is not null && !component.IsDestroyed;

    /// <summary>Runs at once when the component is added.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Runs before the component's first update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Once a logic update (60 a second).</summary>
    protected internal virtual void Update() { }

    /// <summary>Once a fixed step of 1/60 s of scaled time; none while the game is paused.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>After every update and tween of the logic update.</summary>
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>One of this object's fixtures began to overlap another fixture (after the fixed step).</summary>
    protected internal virtual void OnOverlapBegin(Physics.Fixture mine, Physics.Fixture other) { }

    /// <summary>One of this object's fixtures stopped overlapping another (moved, disabled, destroyed, layer changed).</summary>
    protected internal virtual void OnOverlapEnd(Physics.Fixture mine, Physics.Fixture other) { }

    /// <summary>
    /// The copy that <see cref="GameObject.Instantiate"/> attaches to a clone. The default copies fields shallowly;
    /// a component holding lists or other mutable objects overrides this to give the copy its own.
    /// </summary>
    protected internal virtual Component CloneComponent()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.attached = false;
        copy.started = false;
        copy.enabledRaised = false;
        copy.IsDestroyed = false;
        return copy;
    }

    /// <summary>Starts a coroutine owned by this component; its first step runs before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) =>
        GameObject.Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines()
    {
        if (attached)
            GameObject.Runtime.Coroutines.StopAll(this);
    }

    /// <summary>Destroys this component alone, at once: disable when enabled, then destroy.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed || !attached)
            return;
        var registry = GameObject.Runtime.Objects;
        if (enabledRaised)
            RaiseDisable();
        registry.Invoke(this, Hook.Destroy);
        MarkDestroyed();
        GameObject.RemoveComponent(this);
    }

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        attached = true;
    }

    internal void RaiseEnable()
    {
        if (enabledRaised)
            return;
        enabledRaised = true;
        GameObject.Runtime.Objects.Invoke(this, Hook.Enable);
    }

    internal void RaiseDisable()
    {
        if (!enabledRaised)
            return;
        enabledRaised = false;
        GameObject.Runtime.Coroutines.StopAll(this);
        GameObject.Runtime.Objects.Invoke(this, Hook.Disable);
    }

    internal void MarkDestroyed()
    {
        enabledRaised = false;
        IsDestroyed = true;
        GameObject.Runtime.Objects.NoteDestroyed();
        GameObject.Runtime.Coroutines.StopAll(this);
    }
}
