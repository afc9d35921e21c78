using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Objects;

/// <summary>Every live object and component of one engine, and the walks that call their hooks.</summary>
internal sealed class ObjectRegistry
{
    private readonly EngineRuntime runtime;
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();

    // The components whose kind has an update, a fixed or a late hook, each list in creation order: the frame's
    // walks go over these alone, not over the many components with nothing to do each frame.
    private readonly List<Component> updating = new();
    private readonly List<Component> fixedStepping = new();
    private readonly List<Component> lateUpdating = new();
    private int destroyedSinceCompact;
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
        FrameHooks hooks = component.frameHooks;
        if ((hooks & FrameHooks.Update) != 0)
            updating.Add(component);
        if ((hooks & FrameHooks.Fixed) != 0)
            fixedStepping.Add(component);
        if ((hooks & FrameHooks.Late) != 0)
            lateUpdating.Add(component);
    }

    /// <summary>A component was marked destroyed: the next compaction has something to take out.</summary>
    internal void NoteDestroyed() => destroyedSinceCompact++;

    // The components a walk of this hook visits; every component for a hook that is not a per-frame one.
    private List<Component> WalkedBy(Hook hook) =>
        hook switch
        {
            Hook.Update => updating,
            Hook.Fixed => fixedStepping,
            Hook.Late => lateUpdating,
            _ => components,
        };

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
        // Those still waiting keep their order. Most of them wait frame after frame, under objects kept inactive, so
        // nothing is written back up to the first one that started or was destroyed.
        int total = pendingStart.Count;
        int kept = 0;
        while (kept < total && StillWaiting(pendingStart[kept]))
            kept++;
        for (int i = kept + 1; i < total; i++)
        {
            Component c = pendingStart[i];
            if (StillWaiting(c))
                pendingStart[kept++] = c;
        }
        if (kept < total)
            pendingStart.RemoveRange(kept, total - kept);
    }

    private static bool StillWaiting(Component c) => !c.started && !c.IsDestroyed;

    /// <summary>Calls one per-frame hook on every started, active and enabled component, in creation order.</summary>
    internal void Walk(Hook hook)
    {
        walking = true;
        List<Component> walked = WalkedBy(hook);
        int count = walked.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = walked[i];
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
        // Runs every frame: the lists are gone over only when a component was destroyed since the last time.
        if (destroyedSinceCompact > 0)
        {
            destroyedSinceCompact = 0;
            DropDestroyed(components);
            DropDestroyed(updating);
            DropDestroyed(fixedStepping);
            DropDestroyed(lateUpdating);
        }
        if (removedObjects == 0)
            return;
        int kept = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsDestroyed)
                objects[kept++] = objects[i];
        }
        objects.RemoveRange(kept, objects.Count - kept);
        removedObjects = 0;
    }

    // Keeps the order; nothing is moved up to the first one destroyed.
    private static void DropDestroyed(List<Component> list)
    {
        int kept = 0;
        int total = list.Count;
        while (kept < total && !list[kept].IsDestroyed)
            kept++;
        for (int i = kept + 1; i < total; i++)
        {
            if (!list[i].IsDestroyed)
                list[kept++] = list[i];
        }
        if (kept < total)
            list.RemoveRange(kept, total - kept);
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
