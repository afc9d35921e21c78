using System;
using System.Collections.Generic;
using System.IO;
using Zenthra.Protocol.Keys;

namespace Zenthra.Foundation;

/// <summary>
/// The device identifier that logins and uploads send, and the IMEI substitute. Neither is ever written to the log:
/// guest login uses the identifier as the player's identity.
/// </summary>
public static class DeviceUtils
{
    public const string IPhone10Name3 = "iPhone10,3";
    public const string IPhone10Name6 = "iPhone10,6";
    public const string IPhone11Name2 = "iPhone11,2";
    public const string IPhone11Name4 = "iPhone11,4";
    public const string IPhone11Name6 = "iPhone11,6";
    public const string IPhone11Name8 = "iPhone11,8";
    public const string IPhone12Name1 = "iPhone12,1";
    public const string IPhone12Name3 = "iPhone12,3";
    public const string IPhone12Name5 = "iPhone12,5";

    public static readonly HashSet<string> IPhoneDeviceTypeList =
    [
        IPhone10Name3,
        IPhone10Name6,
        IPhone11Name8,
        IPhone11Name2,
        IPhone11Name4,
        IPhone11Name6,
    ];

    public const string DefaultMacString = "00000000000000000000000000000000";
    public const string DeviceUuidString = "DeviceUuidString";

    /// <summary>Where the hardware address is read when the phone's services give no identifier.</summary>
    public static string hardwareAddressFile { get; set; } = "/sys/class/net/wlan0/address";

    public static string deviceId { get; private set; } = "";

    public static string imei { get; private set; } = "";

    public static string idfa { get; private set; } = "";

    public static string idfv { get; private set; } = "";

    /// <summary>
    /// The stored identifier (its own file first, then the preferences where older saves kept it), else one made from
    /// the hardware address, else a new random one.
    /// </summary>
    public static string GetDeviceUniqueIdentifier()
    {
        string? stored = GuestIdentity.deviceId ?? PlayerPrefs.store.GetString(DeviceUuidString);
        if (stored != null)
            return stored;
        LogUtils.Warning("create new did");
        // This platform has no telephony or secure-settings service; the hardware address comes next.
        string address = ReadHardwareAddress();
        return address != DefaultMacString ? GetMd5Hash(address) : Guid.NewGuid().ToString();
    }

    /// <summary>Stores the identifier so that every later call answers the same.</summary>
    public static string GenerateGlobalUniqueIdentifier()
    {
        string id = GetDeviceUniqueIdentifier();
        GuestIdentity.deviceId = id;
        PlayerPrefs.store.SetString(DeviceUuidString, id);
        PlayerPrefs.store.Flush();
        LogUtils.Debug("get did");
        return id;
    }

    public static void InitInfo()
    {
        deviceId = GenerateGlobalUniqueIdentifier();
        // No phone slots here: the substitute is the machine's own identifier.
        imei = MachineIdentifier();
        LogUtils.Debug("idfa:" + idfa);
        LogUtils.Debug("idfv:" + idfv);
    }

    public static string GetMd5Hash(string input) => input.Length == 0 ? "" : UserKey.Md5Hex(input);

    private static string ReadHardwareAddress()
    {
        try
        {
            if (!File.Exists(hardwareAddressFile))
                return DefaultMacString;
            string? line = File.ReadLines(hardwareAddressFile).FirstOrDefault();
            string address = (line ?? "").Trim().Replace(":", "");
            return address.Length == 0 || address.Trim('0').Length == 0
                ? DefaultMacString
                : address;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Warning("The hardware address could not be read: " + e.Message);
            return DefaultMacString;
        }
    }

    private static string MachineIdentifier()
    {
        try
        {
            string machine = File.Exists("/etc/machine-id")
                ? File.ReadAllText("/etc/machine-id").Trim()
                : Environment.MachineName;
            return GetMd5Hash(machine.Length > 0 ? machine : Environment.MachineName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return GetMd5Hash(Environment.MachineName);
        }
    }

    private static string? FirstOrDefault(this IEnumerable<string> lines)
    {
        foreach (string line in lines)
            return line;
        return null;
    }
}
