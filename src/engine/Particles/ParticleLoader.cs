using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Particles;

/// <summary>
/// Reads a particle effect from JSON: a list of systems, the first the root, the others children of a named system.
/// Lengths and speeds are authored in pixels and used as they stand (callers scale effects to their view).
/// <code>
/// { "systems": [
///   { "name": "sparks", "x": 0, "y": 0, "image": "ui://Effects/spark", "sortingOrder": 0,
///     "main": { "duration": 1, "loop": true, "lifetime": [0.5, 1], "speed": 200, "size": 16, "gravity": 0,
///               "color": "ffd070ff", "max": 200, "space": "local" },
///     "emission": { "rate": 30, "rateOverDistance": 0 },
///     "shape": { "radius": 10, "scale": [1, 1, 1] },
///     "velocity": { "x": 0, "y": 40 }, "limit": { "x": 300 }, "force": { "x": 0, "y": -100 } },
///   { "name": "smoke", "parent": "sparks", "x": 0, "y": 20, "main": { "speed": 50 } } ] }
/// </code>
/// A number may be a pair [min, max] (a random pick) or { "multiplier": m, "curve": [[t, v], ...] }.
/// </summary>
public static class ParticleLoader
{
    /// <summary>The effect as a template object tree, kept inactive; instantiate it to show it.</summary>
    public static GameObject Parse(string name, byte[] json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        if (
            !doc.RootElement.TryGetProperty("systems", out JsonElement systems)
            || systems.GetArrayLength() == 0
        )
            throw new FormatException($"particle effect '{name}' has no systems");
        var made = new Dictionary<string, GameObject>();
        GameObject? root = null;
        foreach (JsonElement s in systems.EnumerateArray())
        {
            string own = s.TryGetProperty("name", out JsonElement n) ? n.GetString() ?? name : name;
            var go = new GameObject(root == null ? name : own);
            if (root == null)
                go.SetActive(false);
            if (root != null)
            {
                string parent = s.TryGetProperty("parent", out JsonElement p)
                    ? p.GetString() ?? ""
                    : "";
                go.Transform.SetParent(
                    (made.TryGetValue(parent, out GameObject? holder) ? holder : root).Transform,
                    false
                );
            }
            go.Transform.LocalPosition = new Vector2(Number(s, "x"), Number(s, "y"));
            ParticleSystem system = go.AddComponent<ParticleSystem>();
            Read(system, s);
            ParticleSystemRenderer renderer = go.AddComponent<ParticleSystemRenderer>();
            if (s.TryGetProperty("image", out JsonElement image))
                renderer.Image = image.GetString();
            renderer.SortingOrder = (int)Number(s, "sortingOrder");
            made[own] = go;
            root ??= go;
        }
        return root!;
    }

    private static void Read(ParticleSystem system, JsonElement s)
    {
        if (s.TryGetProperty("main", out JsonElement m))
        {
            ParticleMain main = system.Main;
            main.Duration = Number(m, "duration", main.Duration);
            main.Loop = !m.TryGetProperty("loop", out JsonElement loop) || loop.GetBoolean();
            main.StartLifetime = Curve(m, "lifetime", main.StartLifetime);
            main.StartSpeed = Curve(m, "speed", main.StartSpeed);
            main.StartSize = Curve(m, "size", main.StartSize);
            main.GravityModifier = Curve(m, "gravity", main.GravityModifier);
            main.MaxParticles = (int)Number(m, "max", main.MaxParticles);
            if (m.TryGetProperty("color", out JsonElement c) && c.GetString() is { } hex)
                main.StartColor = Hex(hex);
            if (m.TryGetProperty("space", out JsonElement space))
                main.SimulationSpace =
                    space.GetString() == "world"
                        ? ParticleSimulationSpace.World
                        : ParticleSimulationSpace.Local;
        }
        if (s.TryGetProperty("emission", out JsonElement e))
        {
            system.Emission.RateOverTime = Curve(e, "rate", system.Emission.RateOverTime);
            system.Emission.RateOverDistance = Curve(
                e,
                "rateOverDistance",
                system.Emission.RateOverDistance
            );
        }
        if (s.TryGetProperty("shape", out JsonElement sh))
        {
            system.Shape.Radius = Number(sh, "radius");
            if (sh.TryGetProperty("scale", out JsonElement sc) && sc.GetArrayLength() == 3)
                system.Shape.Scale = new Vector3(
                    sc[0].GetSingle(),
                    sc[1].GetSingle(),
                    sc[2].GetSingle()
                );
        }
        if (s.TryGetProperty("velocity", out JsonElement v))
        {
            system.VelocityOverLifetime.Enabled = true;
            system.VelocityOverLifetime.X = Curve(v, "x", 0f);
            system.VelocityOverLifetime.Y = Curve(v, "y", 0f);
        }
        if (s.TryGetProperty("limit", out JsonElement l))
        {
            system.LimitVelocityOverLifetime.Enabled = true;
            system.LimitVelocityOverLifetime.SeparateAxes = l.TryGetProperty("y", out _);
            system.LimitVelocityOverLifetime.LimitX = Curve(l, "x", 1f);
            system.LimitVelocityOverLifetime.LimitY = Curve(l, "y", 1f);
        }
        if (s.TryGetProperty("force", out JsonElement f))
        {
            system.ForceOverLifetime.Enabled = true;
            system.ForceOverLifetime.X = Curve(f, "x", 0f);
            system.ForceOverLifetime.Y = Curve(f, "y", 0f);
        }
    }

    private static float Number(JsonElement o, string name, float fallback = 0f) =>
        o.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number
            ? v.GetSingle()
            : fallback;

    private static MinMaxCurve Curve(JsonElement o, string name, MinMaxCurve fallback)
    {
        if (!o.TryGetProperty(name, out JsonElement v))
            return fallback;
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                return new MinMaxCurve(v.GetSingle());
            case JsonValueKind.Array when v.GetArrayLength() == 2:
                return new MinMaxCurve(v[0].GetSingle(), v[1].GetSingle());
            case JsonValueKind.Object:
                var keys = new List<CurveKey>();
                if (v.TryGetProperty("curve", out JsonElement c))
                    foreach (JsonElement k in c.EnumerateArray())
                        keys.Add(new CurveKey(k[0].GetSingle(), k[1].GetSingle()));
                return new MinMaxCurve(Number(v, "multiplier", 1f), keys);
            default:
                throw new FormatException($"'{name}' must be a number, a pair or a curve");
        }
    }

    private static Color Hex(string hex)
    {
        uint value = Convert.ToUInt32(hex, 16);
        if (hex.Length <= 6)
            value = (value << 8) | 0xff;
        return new Color(
            ((value >> 24) & 0xff) / 255f,
            ((value >> 16) & 0xff) / 255f,
            ((value >> 8) & 0xff) / 255f,
            (value & 0xff) / 255f
        );
    }
}

/// <summary>A loaded particle effect: the inactive template tree that shown copies are made from.</summary>
public sealed class ParticleEffect(GameObject template)
{
    public GameObject Template { get; } = template;

    /// <summary>A live copy of the effect, under <paramref name="parent"/> when given.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject copy = GameObject.Instantiate(Template, parent);
        copy.SetActive(true);
        return copy;
    }
}
