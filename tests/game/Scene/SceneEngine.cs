using System;
using System.Text;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Game.Tests.Scene;

/// <summary>Tests that make an engine of their own run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneEngine
{
    public const string Name = "Scene engine";

    public static EngineRuntime make()
    {
        EngineRuntime engine = new(new EngineOptions { Seed = 1 });
        engine.MakeCurrent();
        return engine;
    }

    /// <summary>An engine on a design screen of the given size, made current.</summary>
    public static EngineRuntime sized(int width, int height)
    {
        EngineRuntime engine = new(
            new EngineOptions
            {
                Seed = 1,
                DesignWidth = width,
                DesignHeight = height,
            }
        );
        engine.MakeCurrent();
        return engine;
    }

    /// <summary>An engine on a 400 x 400 screen that knows the skeleton as "rig" and each picture by its name.</summary>
    public static EngineRuntime withRig(string rig, params Sprite[] pictures)
    {
        EngineRuntime engine = new(
            new EngineOptions
            {
                Seed = 1,
                DesignWidth = 400,
                DesignHeight = 400,
            }
        );
        engine.MakeCurrent();
        foreach (Sprite picture in pictures)
            engine.Images.Add(picture.Name, picture);
        engine.Skeletons.Add(SkeletonLoader.Parse("rig", Encoding.UTF8.GetBytes(rig), 0.01f));
        return engine;
    }

    /// <summary>A picture of one colour.</summary>
    public static Sprite solid(string name, SKColor color, int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(color);
        return new Sprite(name, SKImage.FromBitmap(bitmap));
    }
}
