/*
 * Checks the lifetime of the two singleton bases: engine-bound ones that live on a game object,
 * and plain data ones that need no engine. The engine-bound cases start with NewEngine, which
 * makes a fresh engine current, because the first read of Instance creates its object there.
 * Singleton state is static and outlasts a test, so a type that one case has ended cannot serve
 * another.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;

namespace Zenthra.Game.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class SingletonTests
{
    // Each case has its own type: a singleton lives for the process.
    private sealed class MadeOnDemand : Singleton<MadeOnDemand>;

    private sealed class Duplicated : Singleton<Duplicated>;

    private sealed class Destroyed : Singleton<Destroyed>;

    private sealed class QuitWith : Singleton<QuitWith>;

    private sealed class Counted : SingletonData<Counted>
    {
        /// <summary>
        /// Counts OnInit calls; being static, it would also show a second instance being
        /// initialised.
        /// </summary>
        public static int inits;

        protected override void OnInit() => inits++;
    }

    [Fact]
    public void TheFirstReadMakesOneObjectNamedAfterTheTypeThatOutlivesScenes()
    {
        using EngineRuntime engine = NewEngine();
        MadeOnDemand first = MadeOnDemand.Instance!;
        Assert.Same(first, MadeOnDemand.Instance);
        Assert.Equal("MadeOnDemand", first.GameObject.Name);
        Assert.True(first.GameObject.SurvivesSceneLoad);
    }

    /// <summary>
    /// A second component of the type destroys its own game object as it is added, and from then on
    /// Instance reads null even for the first holder.
    /// </summary>
    [Fact]
    public void ADuplicateDestroysItselfAndEndsTheSingleton()
    {
        using EngineRuntime engine = NewEngine();
        Assert.NotNull(Duplicated.Instance);
        GameObject other = new("placed");
        other.AddComponent<Duplicated>();
        Assert.True(other.IsDestroyed);
        Assert.Null(Duplicated.Instance);
    }

    [Fact]
    public void DestroyingTheLiveInstanceEndsItForGood()
    {
        using EngineRuntime engine = NewEngine();
        List<string> warnings = CaptureWarnings();
        GameObject.DestroyImmediate(Destroyed.Instance!.GameObject);
        Assert.Null(Destroyed.Instance);
        Assert.Contains(
            "[Singleton] Instance 'Zenthra.Game.Tests.Foundation.SingletonTests+Destroyed' already destroyed. Returning null.",
            warnings
        );
    }

    [Fact]
    public void AfterQuitNothingIsMade()
    {
        using EngineRuntime engine = NewEngine();
        Assert.NotNull(QuitWith.Instance);
        engine.Quit();
        // Counted after quitting, so an object made by the next read would show as a difference.
        int objects = engine.ObjectCount;
        Assert.Null(QuitWith.Instance);
        Assert.Equal(objects, engine.ObjectCount);
    }

    [Fact]
    public void PlainSingletonsInitialiseOnce()
    {
        Counted first = Counted.Instance;
        Assert.Same(first, Counted.Instance);
        Assert.Equal(1, Counted.inits);
    }

    internal static EngineRuntime NewEngine()
    {
        EngineRuntime engine = new();
        engine.MakeCurrent();
        return engine;
    }

    private static List<string> CaptureWarnings()
    {
        List<string> lines = new();
        // Replaces the process-wide log sink and keeps only lines of level "warning"; the returned
        // list goes on filling after this method returns.
        LogUtils.sink = (level, line) =>
        {
            if (level == "warning")
                lines.Add(line);
        };
        return lines;
    }
}
