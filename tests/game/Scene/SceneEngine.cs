using System;
using Xunit;
using Zenthra.Engine;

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
}
