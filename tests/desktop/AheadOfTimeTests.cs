using System;
using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.Loader;
using Xunit;

namespace Zenthra.Desktop.Tests;

/// <summary>
/// The program ./play starts is the optimised build, its assemblies compiled to machine code, so the player runs the
/// code the benchmark times and a start without a list of methods from an earlier one does not compile the game as
/// it goes; the Debug build beside the tests stays plain IL.
/// </summary>
public class AheadOfTimeTests
{
    [Theory]
    [InlineData("Zenthra.Desktop.dll", true)]
    [InlineData("Zenthra.Game.dll", true)]
    [InlineData("Zenthra.Engine.dll", true)]
    [InlineData("Zenthra.Server.dll", true)]
    [InlineData("Zenthra.Protocol.dll", true)]
    [InlineData("Google.Protobuf.dll", false)]
    public void WhatPlayStartsIsOptimisedAndPrecompiled(string assembly, bool ours)
    {
        string path = Path.Combine(Builds.Player, assembly);
        Assert.True(File.Exists(path), path + " was not built");
        if (ours)
            Assert.False(OptimiserOff(path), path + " turns the JIT's optimiser off");
        Assert.True(Precompiled(path), path + " holds no machine code");
    }

    [Fact]
    public void TheTestsOwnBuildStaysPlainIL()
    {
        string path = Path.Combine(Builds.Own("game"), "Zenthra.Game.dll");
        Assert.True(File.Exists(path), path + " was not built");
        Assert.False(Precompiled(path));
    }

    private static bool Precompiled(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        // The IL and metadata stay, so the runtime can still compile any method again.
        Assert.True(reader.HasMetadata);
        return reader.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0;
    }

    // A Debug build marks its assemblies so that the runtime never optimises their code.
    private static bool OptimiserOff(string path)
    {
        var context = new AssemblyLoadContext("player build", isCollectible: true);
        try
        {
            Assembly loaded = context.LoadFromAssemblyPath(path);
            return loaded.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled
                ?? false;
        }
        finally
        {
            context.Unload();
        }
    }
}
