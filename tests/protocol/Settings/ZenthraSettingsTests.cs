/*
 * Checks that settings load from the repository's own file or from a given one, and that
 * environment variables win over the file.
 */
using System;
using System.IO;
using Xunit;
using Zenthra.Protocol.Settings;

namespace Zenthra.Protocol.Tests.Settings;

public class ZenthraSettingsTests
{
    [Fact]
    public void TheRepositorySettingsHoldBothCipherTexts()
    {
        // Without a path, Load has to find the settings file itself; SourcePath tells that it did.
        ZenthraSettings settings = ZenthraSettings.Load();
        Assert.NotNull(settings.SourcePath);
        Assert.Equal(16, settings.CommonKey.Length);
        Assert.Equal(160, settings.MixingText.Length);
    }

    [Fact]
    public void TheEnvironmentOverridesTheFile()
    {
        string file = Path.Combine(Path.GetTempPath(), $"zenthra-settings-{Guid.NewGuid():N}.json");
        File.WriteAllText(
            file,
            "{\"Cipher\":{\"CommonKey\":\"fromfile\"},\"Links\":{\"CdnUrl\":\"http://a/\"}}"
        );
        try
        {
            // Set before Load. The double underscore stands for the colon in the key Links:CdnUrl.
            Environment.SetEnvironmentVariable("ZENTHRA_Links__CdnUrl", "http://b/");
            ZenthraSettings settings = ZenthraSettings.Load(file);
            Assert.Equal("fromfile", settings.CommonKey);
            Assert.Equal("http://b/", settings.Get("Links:CdnUrl"));
            // A missing value fails when it is read, not at Load, and the message names the
            // variable that would supply it.
            InvalidOperationException missing = Assert.Throws<InvalidOperationException>(() =>
                settings.MixingText
            );
            Assert.Contains("ZENTHRA_Cipher__MixingText", missing.Message);
        }
        finally
        {
            // The environment belongs to the whole process, so the variable is removed even when
            // an assertion fails.
            Environment.SetEnvironmentVariable("ZENTHRA_Links__CdnUrl", null);
            File.Delete(file);
        }
    }
}
