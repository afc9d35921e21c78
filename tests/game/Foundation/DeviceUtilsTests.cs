/*
 * Checks how DeviceUtils identifies a device: by a stored id, by a digest of the hardware address,
 * or by a new random value when it has neither. Each test works in its own save folder with its
 * own preferences file, because a stored id would change the answers. The first test also collects
 * the log lines to show that the id does not appear in them.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Assets;
using Zenthra.Foundation;

namespace Zenthra.Game.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class DeviceUtilsTests : OwnSaveFolderTest
{
    // The preferences of this folder only: no device id an earlier test stored answers for the device.
    public DeviceUtilsTests()
        : base("device") =>
        PlayerPrefs.use(new PreferencesStore(Path.Combine(folder, "prefs.json")));

    [Fact]
    public void TheIdentifierIsNewUntilStoredThenStableAndNeverLogged()
    {
        List<string> lines = new();
        // The level is static, so it is put back in the finally block even when an assertion
        // fails.
        LogLevel previous = EngineLog.MinimumLevel;
        EngineLog.MinimumLevel = LogLevel.Debug;
        LogUtils.sink = (_, line) => lines.Add(line);
        try
        {
            // Nothing is stored yet, so two calls in a row give two different ids.
            string unsaved = DeviceUtils.GetDeviceUniqueIdentifier();
            Assert.NotEqual(unsaved, DeviceUtils.GetDeviceUniqueIdentifier());
            Assert.Matches(
                "^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$",
                unsaved
            );
            // This call stores an id; from here on the identifier must stay the same.
            DeviceUtils.InitInfo();
            string id = DeviceUtils.deviceId;
            // Registering for pushes names the device too, but only the provider reaches the log.
            new Zenthra.Foundation.Notifications.NotificationManager
            {
                scheduler = new Zenthra.Foundation.Notifications.PendingNotifications(),
            }.SendRegistrationId("push", "reg-1");
            Assert.Equal(id, DeviceUtils.GetDeviceUniqueIdentifier());
            // A second store opened on the same file shows that the id reached the disk and is not
            // only held in memory.
            Assert.Equal(
                id,
                new PreferencesStore(Path.Combine(folder, "prefs.json")).GetString(
                    "DeviceUuidString"
                )
            );
            // The length check is needed because every line contains the empty string, so an empty
            // imei would fail the test on any line.
            Assert.DoesNotContain(lines, line =>
                line.Contains(id)
                || (DeviceUtils.imei.Length > 0 && line.Contains(DeviceUtils.imei))
            );
        }
        finally
        {
            EngineLog.MinimumLevel = previous;
        }
    }

    [Fact]
    public void AHardwareAddressGivesAStableDigest()
    {
        // The colons and the line break are removed before hashing, so the digest is that of the
        // twelve hex digits alone.
        File.WriteAllText(DeviceUtils.hardwareAddressFile, "aa:bb:cc:dd:ee:ff\n");
        Assert.Equal(
            DeviceUtils.GetMd5Hash("aabbccddeeff"),
            DeviceUtils.GetDeviceUniqueIdentifier()
        );
        Assert.Equal("", DeviceUtils.GetMd5Hash(""));
    }
}
