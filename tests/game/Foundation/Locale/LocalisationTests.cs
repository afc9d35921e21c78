/*
 * Covers how the game picks its language, looks up and formats texts, fills description markers
 * and reads stored settings. The first class works on static state: the user defaults, the device
 * culture and the text reader. Its constructor therefore gives each test a new preferences folder,
 * and tests that depend on the language first call Forget and Device. After changing the reader, a
 * test must reload the tables before it looks up a text. The formatter tests at the end use only
 * an object of their own.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Xunit;
using Zenthra.Data.Defaults;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Store;

namespace Zenthra.Game.Tests.Foundation.Locale;

[Collection(EngineCollection.Name)]
public sealed class LocalisationTests : IDisposable, IClassFixture<Store.StoreEngine>
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-locale-{Guid.NewGuid():N}"
    );

    // The user defaults save through the store: keep them in a folder of this test's own.
    public LocalisationTests(Store.StoreEngine shared)
    {
        shared.engine.MakeCurrent();
        Directory.CreateDirectory(folder);
        // The preferences must be switched before the database back end is built, since that back
        // end is handed the store current at that moment.
        PlayerPrefs.use(new PreferencesStore(Path.Combine(folder, "prefs.json")));
        DatabaseManager.Instance!.useBackEnd(
            new DatabaseAccess(new PlayerPrefAccess(PlayerPrefs.store))
        );
    }

    public void Dispose() => Directory.Delete(folder, true);

    private static void Device(string culture) =>
        LanguageUtils.deviceCulture = () => new CultureInfo(culture);

    /// <summary>
    /// Removes both the chosen language and the last seen device language, so the next
    /// GetCurrentLanguage behaves as on a first start.
    /// </summary>
    private static void Forget()
    {
        UserDefaults.RemoveObjectFromUserDefaults(LanguageUtils.AppLanguage);
        UserDefaults.RemoveObjectFromUserDefaults(LanguageUtils.SysLanguage);
    }

    /// <summary>
    /// Two values are saved: the device language as seen, and the language chosen from it. They
    /// differ when the game lacks the language: en-US is stored as en, but zh_Hant is chosen.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", "zh_Hant", "zh_Hant")]
    [InlineData("en-US", "en", "zh_Hant")]
    [InlineData("ko-KR", "ko", "ko")]
    [InlineData("ja-JP", "jp", "jp")]
    [InlineData("zh-CN", "zh_CN", "zh_Hant")] // Simplified Chinese is no language of this game
    public void AFirstStartTakesTheDeviceLanguageWhenSupported(
        string culture,
        string seen,
        string chosen
    )
    {
        Forget();
        Device(culture);
        Assert.Equal(chosen, LanguageUtils.GetCurrentLanguage());
        Assert.Equal(seen, UserDefaults.StringFromUserDefaults(LanguageUtils.SysLanguage));
        Assert.Equal(chosen, UserDefaults.StringFromUserDefaults(LanguageUtils.AppLanguage));
    }

    [Fact]
    public void AChangedDeviceLanguageReplacesThePlayersChoice()
    {
        Forget();
        Device("ko-KR");
        LanguageUtils.GetCurrentLanguage();
        LanguageUtils.SetCurrentLanguage("jp");
        Assert.Equal("jp", LanguageUtils.GetCurrentLanguage());
        Device("de-DE");
        // The stored device language was ko and is now en, which is what de-DE is seen as. That
        // difference discards the player's jp, and as en is not offered the fallback zh_Hant is
        // taken.
        Assert.Equal("zh_Hant", LanguageUtils.GetCurrentLanguage());
        Assert.Equal("en", UserDefaults.StringFromUserDefaults(LanguageUtils.SysLanguage));
    }

    [Fact]
    public void MissingKeysShowThemselvesAndFormatsFollowTheTranslation()
    {
        Forget();
        Device("ko-KR");
        Dictionary<string, string> files = new()
        {
            ["Localizable-ko.json"] = "{\"{0}对{1}\":\"{1} 대 {0}\",\"周日\":\"일\"}",
            ["LocalizableXML-ko.xml"] = "<resources><string name=\"a\">b</string></resources>",
        };
        // Only the two names listed exist; any other table reads as missing.
        LocalizableDataHandler.readText = name =>
            files.TryGetValue(name, out string? text) ? text : null;
        LocalizableDataHandler.Instance.ReloadCurrentLocalizable();
        Assert.Equal("", LocalizedUtils.StringForKey(null));
        Assert.Equal("没有的", LocalizedUtils.StringForKey("没有的"));
        // The translation is looked up by the whole format string and may reorder the arguments:
        // with 1 and 2, "{1} 대 {0}" puts the 2 first.
        Assert.Equal("2 대 1", LocalizedUtils.Format("{0}对{1}", 1, 2));
        // A format with no translation serves as its own format.
        Assert.Equal("1-2", LocalizedUtils.Format("{0}-{1}", 1, 2));
        LocalizableDataHandler.Instance.ReloadUILocalizable();
        // Day 0 is Sunday, found through the key 周日 in the table above.
        Assert.Equal("일", LocalizedConvert.toLocalWeekStr(0));
        Assert.NotNull(LocalizableDataHandler.Instance.uiStringSource);
        Assert.Null(LocalizableDataHandler.Instance.GetCurrencySymbol("USD"));
    }

    [Fact]
    public void DescriptionsFillTheirMarkers()
    {
        LocalizableDataHandler.readText = _ => null;
        LocalizableDataHandler.Instance.ReloadCurrentLocalizable();
        int calls = 0;
        DescObject desc = new("造成[count]点伤害，[count]次 {x}", true);
        // The callback returns a new number on each call, so two equal 30s prove that it ran once
        // and filled both places. Braces such as {x} are no markers and stay.
        desc.add("[count]", () => (++calls * 30).ToString(CultureInfo.InvariantCulture));
        desc.add("[rate]", () => "never");
        Assert.Equal("造成30点伤害，30次 {x}", desc.getResult());
        Assert.Equal(1, calls);
        DescObject plain = new("没有{标记}", false);
        Assert.Equal("没有{标记}", plain.getResult());
        DescObject frozen = new("[count]次", false);
        frozen.add("[count]", () => (++calls).ToString(CultureInfo.InvariantCulture));
        string first = frozen.getResult();
        // A second evaluation would count up and give another text, so equal results show that the
        // first one is kept.
        Assert.Equal(first, frozen.getResult());
    }

    [Fact]
    public void SwitchesAreOnlyOnForYes()
    {
        UserDefaults.RemoveObjectFromUserDefaults("TestSwitch");
        // A switch never stored counts as on, and reading it also writes "yes" to the defaults.
        Assert.True(SwitchUtils.getCustomSwitch("TestSwitch"));
        Assert.Equal("yes", UserDefaults.StringFromUserDefaults("TestSwitch"));
        UserDefaults.SetStringToUserDefaults("YES", "TestSwitch");
        // The comparison is case sensitive: "YES" reads as off.
        Assert.False(SwitchUtils.getCustomSwitch("TestSwitch"));
        SwitchUtils.ONOFFTapticEngineSwitch(false);
        Assert.False(SwitchUtils.GetTapticEngineSwitch());
    }

    [Fact]
    public void AStoredVolumeThatIsNoNumberReadsAsZero()
    {
        UserDefaults.SetStringToUserDefaults(
            "loud",
            Zenthra.Foundation.Sound.SoundManager.GameMusicVolume
        );
        // Text that does not parse gives 0, whereas a missing entry gives full volume, 1.
        Assert.Equal(0f, Zenthra.Foundation.Sound.SoundManager.getMusicVolumeSetting());
        UserDefaults.RemoveObjectFromUserDefaults(
            Zenthra.Foundation.Sound.SoundManager.GameMusicVolume
        );
        Assert.Equal(1f, Zenthra.Foundation.Sound.SoundManager.getMusicVolumeSetting());
    }
}

public sealed class DataStringFormaterTests
{
    [Fact]
    public void MarkersAreFilledAtEachRequestAndCachedPerValue()
    {
        DataStringFormater formater = new();
        int level = 3;
        int conversions = 0;
        // The prefix counts conversions. "1:3" twice in one text means that one conversion served
        // both places, and the same text on the next request means that it was reused. Only the
        // change of level to 4 makes it "2:4".
        formater.SetFormatObj(
            "[lv]",
            () => level,
            v => (++conversions).ToString(CultureInfo.InvariantCulture) + ":" + v
        );
        formater.SetFormatObj("[name]", () => "甲");
        Assert.Equal("甲 1:3 1:3", formater.getFormatString("[name] [lv] [lv]"));
        Assert.Equal("甲 1:3 1:3", formater.getFormatString("[name] [lv] [lv]"));
        level = 4;
        Assert.Equal("甲 2:4 2:4", formater.getFormatString("[name] [lv] [lv]"));
        Assert.Equal("", formater.getFormatString(null));
    }
}
