/*
 * Prepares the picture cache folder, writes share pictures into it, and passes the system's time
 * zone and culture to the common settings. Making the folder also fixes the path that saving puts
 * before its file names, so it has to run first. I/O and access errors on disk are logged, not
 * thrown.
 */
using System;
using System.Globalization;
using System.IO;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;

namespace Zenthra.Shell;

/// <summary>The device facts read at start-up and the picture cache folder.</summary>
public sealed partial class Global
{
    /// <summary>
    /// Both slashes are needed, as the path is joined by plain concatenation: data folder, then
    /// "/ImageCache/", then "a.png".
    /// </summary>
    private const string AvatarImageFolder = "/ImageCache/";

    public string avatarImagePath => _avatarImagePath;

    private void makeAvatarImagePath()
    {
        // Set before the try, so the path stands even when the folder can't be made; a later save
        // then reports its own failure by returning null.
        _avatarImagePath = AppPaths.persistentDataPath + AvatarImageFolder;
        try
        {
            Directory.CreateDirectory(_avatarImagePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Error("创建头像文件夹失败  error " + e.Message);
        }
    }

    /// <summary>Writes a share picture into the picture cache; its path, or null when it could not be written.</summary>
    public string? SaveSharePrice(byte[] bytes, string fileName)
    {
        string path = _avatarImagePath + fileName;
        try
        {
            File.WriteAllBytes(path, bytes);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Error("保存分享图片失败 error " + e.Message);
            return null;
        }
    }

    private static void initDeviceInfo()
    {
        CommonConfig.Device = CommonConfig.DeviceANDROID;
        CommonConfig.InitChannelInfo();
        CultureInfo culture = CultureInfo.CurrentCulture;
        TimeZoneInfo zone = TimeZoneInfo.Local;
        CommonConfig.InitDeviceInfo(zone, culture);
        LogUtils.Log(
            "locale language "
                + culture.TwoLetterISOLanguageName
                + " display "
                + culture.EnglishName
                + " iso3 "
                + culture.ThreeLetterISOLanguageName
        );
        LogUtils.Log("time zone offset " + zone.BaseUtcOffset + " name " + zone.Id);
    }
}
