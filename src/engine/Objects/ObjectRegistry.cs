using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Objects;

/// <summary>Every live object and component of one engine, and the walks that call their hooks.</summary>
internal sealed class ObjectRegistry
{
    private readonly EngineRuntime runtime;
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> destroyQueue = new();
    private bool walking;
    private int removedObjects;

    internal ObjectRegistry(EngineRuntime runtime) => this.runtime = runtime;

    internal int ObjectCount => objects.Count - removedObjects;

    /// <summary>Live objects in creation order (may hold destroyed ones until the next compaction).</summary>
    internal List<GameObject> All => objects;

    internal void Register(GameObject gameObject) => objects.Add(gameObject);

    internal void Unregister(GameObject gameObject) => removedObjects++;

    internal void RegisterComponent(Component component)
    {
        components.Add(component);
        pendingStart.Add(component);
    }

    internal void DestroyLater(GameObject gameObject)
    {
        if (!runtime.InFrame)
        {
            gameObject.DestroyNow();
            return;
        }
        if (!destroyQueue.Contains(gameObject))
            destroyQueue.Add(gameObject);
    }

    internal void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        // Components made by a start hook wait for the next round.
        int count = pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = pendingStart[i];
            if (c.started || c.IsDestroyed)
                continue;
            if (!c.IsActiveAndEnabled)
                continue;
            c.started = true;
            Invoke(c, Hook.Start);
        }
        int kept = 0;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component c = pendingStart[i];
            if (!c.started && !c.IsDestroyed)
                pendingStart[kept++] = c;
        }
        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }

    /// <summary>Calls one per-frame hook on every started, active and enabled component, in creation order.</summary>
    internal void Walk(Hook hook)
    {
        walking = true;
        FrameHooks wanted = FrameHookTable.For(hook);
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = components[i];
            // A component whose kind does not override the hook would run an empty body.
            if (wanted != FrameHooks.None && (c.frameHooks & wanted) == 0)
                continue;
            if (c.started && c.IsActiveAndEnabled)
                Invoke(c, hook);
        }
        walking = false;
    }

    /// <summary>Calls focus, pause or quit on every live component, enabled or not.</summary>
    internal void Broadcast(Hook hook, bool flag)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = components[i];
            if (!c.IsDestroyed && c.attached && c.GameObject.ActiveInHierarchy)
                Invoke(c, hook, flag);
        }
    }

    internal void EndFrame()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
            destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
        Compact();
    }

    internal void Compact()
    {
        if (walking)
            return;
        // Every frame, over every component: nothing is moved up to the first one destroyed.
        int kept = 0;
        int total = components.Count;
        while (kept < total && !components[kept].IsDestroyed)
            kept++;
        for (int i = kept + 1; i < total; i++)
        {
            if (!components[i].IsDestroyed)
                components[kept++] = components[i];
        }
        if (kept < total)
            components.RemoveRange(kept, total - kept);
        if (removedObjects == 0)
            return;
        kept = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsDestroyed)
                objects[kept++] = objects[i];
        }
        objects.RemoveRange(kept, objects.Count - kept);
        removedObjects = 0;
    }

    internal void Invoke(Component c, Hook hook, bool flag = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create:
                    c.OnCreate();
                    break;
                case Hook.Enable:
                    c.OnEnable();
                    break;
                case Hook.Start:
                    c.Start();
                    break;
                case Hook.Update:
                    c.Update();
                    break;
                case Hook.Fixed:
                    c.FixedUpdate();
                    break;
                case Hook.Late:
                    c.LateUpdate();
                    break;
                case Hook.Disable:
                    c.OnDisable();
                    break;
                case Hook.Destroy:
                    c.OnDestroy();
                    break;
                case Hook.Focus:
                    c.OnFocus(flag);
                    break;
                case Hook.Pause:
                    c.OnPause(flag);
                    break;
                case Hook.Quit:
                    c.OnQuit();
                    break;
            }
        }
        catch (Exception e)
        {
            runtime.ReportException(HookName(hook, c), e);
        }
    }

    private static string HookName(Hook hook, Component c) =>
        $"{hook} hook of {c.GetType().Name} on '{(c.attached ? c.GameObject.Name : "?")}'";
}
