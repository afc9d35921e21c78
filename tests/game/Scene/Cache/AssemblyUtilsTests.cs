/*
 * Tests loading a code module from a zip bundle that carries the module and its signature. Each
 * case packs a real assembly, lists the bundle in a temporary cache world, sets the public key and
 * asks for the module, then steps frames until the callback has answered. The outcome is read from
 * the callback, the table of loaded assemblies and the log. The loader is a shared instance, so
 * every signing case sets its key and clears the table at the end.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Reflection;
using System.Security.Cryptography;
using Xunit;
using Zenthra.Scene.Cache;

namespace Zenthra.Game.Tests.Scene.Cache;

[Collection(SceneEngine.Name)]
public sealed class AssemblyUtilsTests
{
    // A real module to load: the shared protocol library, copied into a bundle with a signature of our choosing.
    private static readonly byte[] module = File.ReadAllBytes(
        typeof(Zenthra.Protocol.Settings.ZenthraSettings).Assembly.Location
    );

    /// <summary>
    /// Builds the bundle in memory; a null signature leaves out the ".sig" entry altogether.
    /// </summary>
    private static byte[] bundle(byte[]? signature)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, true))
        {
            // A zip being created allows one open entry at a time, so this stream must close
            // before the signature entry is made.
            using (Stream s = archive.CreateEntry("Zenthra.Protocol.dll").Open())
                s.Write(module);
            if (signature != null)
                using (Stream s = archive.CreateEntry("Zenthra.Protocol.dll.sig").Open())
                    s.Write(signature);
        }
        // The zip directory is written when the archive is disposed, so the bytes may be taken
        // only after that block. The archive was told to leave the stream open.
        return memory.ToArray();
    }

    public static TheoryData<string, bool> Signatures =>
        new()
        {
            { "signed by our key", true },
            { "signed by another key", false },
            { "signature of other bytes", false },
            { "no signature", false },
            { "no key in the settings", false },
        };

    [Theory]
    [MemberData(nameof(Signatures))]
    public void OnlyAModuleSignedByTheSettingsKeyIsLoaded(string signing, bool loads)
    {
        using var world = new CacheWorld();
        using ECDsa ours = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using ECDsa theirs = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The last arm serves both "signed by our key" and "no key in the settings". In the latter
        // the signature is good, and only the missing key can cause the refusal.
        byte[]? signature = signing switch
        {
            "signed by another key" => theirs.SignData(module, HashAlgorithmName.SHA256),
            "signature of other bytes" => ours.SignData(
                new byte[] { 1, 2, 3 },
                HashAlgorithmName.SHA256
            ),
            "no signature" => null,
            _ => ours.SignData(module, HashAlgorithmName.SHA256),
        };
        world.file("code/hot.zip", bundle(signature));
        world.loose("hot" + AssemblyUtils.BundleSuffix, "code/hot.zip");
        world.writeRelation();
        AssemblyUtils modules = AssemblyUtils.Instance;
        modules.publicKey =
            signing == "no key in the settings"
                ? null
                : Convert.ToBase64String(ours.ExportSubjectPublicKeyInfo());

        var answers = new List<Assembly?>();
        // The module is asked for in lower case, while the table and the loaded assembly use
        // "Zenthra.Protocol".
        modules.loadAssembly("hot", "zenthra.protocol", answers.Add);
        world.frames(2);

        // A refused module is still answered, once, with null.
        Assembly? loaded = Assert.Single(answers);
        Assert.Equal(loads, loaded != null);
        Assert.Equal(loads, modules.assemblies.ContainsKey("Zenthra.Protocol"));
        if (loads)
            Assert.Equal("Zenthra.Protocol", loaded!.GetName().Name);
        else
            Assert.Contains(world.logs, l =>
                l.Contains("is not signed by our key", StringComparison.Ordinal)
            );
        modules.clearAssembly();
        Assert.Empty(modules.assemblies);
    }

    [Fact]
    public void AModuleBundleThatCannotBeHadIsAnsweredWithNone()
    {
        using var world = new CacheWorld();
        world.writeRelation();
        var answers = new List<Assembly?>();
        // No such bundle is listed, and the caller must get a single null instead of waiting
        // forever.
        AssemblyUtils.Instance.loadAssembly("absent", "absent", answers.Add);
        world.frames(2);
        Assert.Null(Assert.Single(answers));
    }
}
