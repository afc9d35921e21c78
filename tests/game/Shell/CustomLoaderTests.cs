/*
 * Checks that an image loader withdraws requests it no longer needs and that UI sources share
 * packages by counting references. The loader reaches its image cache through two static
 * delegates, which the first test replaces with a plain list and sets back to null at the end. The
 * second test feeds package files through UIPackage.Source.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Shell.UI;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class CustomLoaderTests
{
    [Fact]
    public void ANewAddressWithdrawsTheOldRequestUnderTheAddressItWasMadeWith()
    {
        var pending = new List<(string url, Action<UIPicture?> callback)>();
        CustomLoader.addImageTexture = (url, cb) => pending.Add((url, cb));
        // Remove compares both the address and the callback, so a withdrawal succeeds only if the
        // loader passes exactly the pair it registered. With the new address in its place, the old
        // request would stay in the list.
        CustomLoader.removeImageTexture = (url, cb) => pending.Remove((url, cb));
        try
        {
            var loader = new CustomLoader();
            int failures = 0;
            loader.loadFailAction += () => failures++;
            loader.Url = "https://example.invalid/old.png";
            loader.Url = "https://example.invalid/new.png";
            Assert.Equal(
                new[] { "https://example.invalid/new.png" },
                pending.ConvertAll(p => p.url)
            );
            // A null picture means the load failed.
            pending[0].callback(null);
            Assert.Equal(1, failures);
            loader.Url = "https://example.invalid/third.png";
            loader.Dispose();
            // Disposing withdrew the third request; only the answered one is left in this fake cache's list.
            Assert.Equal(
                new[] { "https://example.invalid/new.png" },
                pending.ConvertAll(p => p.url)
            );
        }
        finally
        {
            CustomLoader.addImageTexture = null;
            CustomLoader.removeImageTexture = null;
        }
    }

    [Fact]
    public void SourcesReportLoadedAndCountPackageReferences()
    {
        using var f = new ShellFixture();
        UIPackage.Source = name =>
            name == "ShellSourceTest" ? [("A.xml", "<Component name='A' size='10,10'/>")] : null;
        // Without package names there is nothing to wait for, so Load calls back before it
        // returns.
        var empty = new BaseUISource();
        bool emptyLoaded = false;
        empty.Load(() => emptyLoaded = true);
        Assert.True(emptyLoaded && empty.loaded);
        var first = new BaseUISource("ShellSourceTest");
        var second = new BaseUISource("ShellSourceTest");
        first.Load(() => { });
        second.Load(() => { });
        // Two loads hold two references: the first removal leaves the package in place and the
        // second unloads it.
        first.RemovePackage();
        Assert.NotNull(UIPackage.GetByName("ShellSourceTest"));
        second.RemovePackage();
        Assert.Null(UIPackage.GetByName("ShellSourceTest"));
    }
}
