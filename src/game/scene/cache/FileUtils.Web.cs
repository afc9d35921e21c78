using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Net.Http;
using System.Text.RegularExpressions;
using System.Threading.Tasks;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Foundation;
using Zenthra.Foundation.Render;
using Zenthra.Protocol.Settings;

namespace Zenthra.Scene.Cache;

public sealed partial class FileUtils
{
    /// <summary>The host of the sign-in service's profile pictures; its pictures are kept on disk by player id.</summary>
    public const string DefaultAvatarHost = "avatars.social.example";

    /// <summary>Where a kept avatar lies under the downloaded copies, by its id.</summary>
    public const string AvatarPathFormat = "HeadImage/{0}.png";

    private static readonly Regex plainId = new(
        "^[A-Za-z0-9_-]{1,64}$",
        RegexOptions.CultureInvariant
    );
    private static HttpClient? _http;

    // The avatar downloads on their way, by file, with whoever waits for each.
    private readonly Dictionary<string, List<Action<bool>>> _avatarDownloads = new(
        StringComparer.Ordinal
    );

    /// <summary>The web requests of pictures and downloads; tests put their own in place.</summary>
    public static HttpClient http
    {
        get => _http ??= new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        set => _http = value;
    }

    public string avatarHost { get; set; } = readAvatarHost();

    /// <summary>
    /// Fetches a web picture and calls back in a later frame with the caller's link and the picture (none on failure).
    /// A profile picture of the sign-in service comes from disk once it has been fetched for its id.
    /// </summary>
    public void LoadWebImageFromUrl(string url, Action<string, SKImage?>? callback)
    {
        int question = url.IndexOf('?');
        if (question < 0)
        {
            callback?.Invoke(url, null);
            return;
        }
        string? id = avatarId(url, question);
        if (id == null)
        {
            CoroutineUtils.Instance.StartCoroutine(LoadWebImageAsync(url, url, callback));
            return;
        }
        string relative = string.Format(CultureInfo.InvariantCulture, AvatarPathFormat, id);
        string? kept = GetPersistentPath(relative);
        if (kept != null)
            loadKeptAvatar(url, kept, relative, callback, fetchAgain: true);
        else
            downloadAvatar(url, relative, callback);
    }

    /// <summary>
    /// Fetches an avatar to disk, then reads it. A second request for the same id while the first is on its way (one
    /// face shown twice on a screen) waits for that download: two of them would write the same file, and the one
    /// that lost would answer every waiting picture with nothing.
    /// </summary>
    private void downloadAvatar(string url, string relative, Action<string, SKImage?>? callback)
    {
        Action<bool> arrived = ok =>
        {
            string? path = ok ? GetPersistentPath(relative) : null;
            if (path == null)
                callback?.Invoke(url, null);
            else
                loadKeptAvatar(url, path, relative, callback, fetchAgain: false);
        };
        if (_avatarDownloads.TryGetValue(relative, out List<Action<bool>>? waiting))
        {
            waiting.Add(arrived);
            return;
        }
        _avatarDownloads[relative] = waiting = [arrived];
        CoroutineUtils.Instance.StartCoroutine(DownloadWebFileAsync(url, relative, ok =>
            {
                _avatarDownloads.Remove(relative);
                foreach (Action<bool> answer in waiting)
                    answer(ok);
            }));
    }

    /// <summary>
    /// Reads a kept avatar. One that is not a picture (the host answered with something else, or the file was damaged)
    /// is not kept: left in place it would stand for that id for ever and the picture would never be fetched again.
    /// It is dropped and, when it was found from an earlier visit, fetched once more.
    /// </summary>
    private void loadKeptAvatar(
        string url,
        string path,
        string relative,
        Action<string, SKImage?>? callback,
        bool fetchAgain
    ) =>
        CoroutineUtils.Instance.StartCoroutine(
            LoadWebImageAsync(url, "file://" + path, (key, image) =>
            {
                if (image != null)
                {
                    callback?.Invoke(key, image);
                    return;
                }
                forgetKept(path);
                if (fetchAgain)
                    downloadAvatar(url, relative, callback);
                else
                    callback?.Invoke(key, null);
            })
        );

    private static void forgetKept(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Warning("cannot drop unreadable avatar " + path + ": " + e.Message);
        }
    }

    /// <summary>
    /// The avatar id of a profile-picture link, or none for any other link. The link's own host must be the service's
    /// (a host that merely contains its name is another site), and the id must be a plain id, as it names a file.
    /// </summary>
    public string? avatarId(string url, int question)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return null;
        if (!string.Equals(uri.Host, avatarHost, StringComparison.OrdinalIgnoreCase))
            return null;
        string query = url[(question + 1)..];
        int second = query.IndexOf('?');
        if (second >= 0)
            query = query[..second];
        foreach (string part in query.Split('&'))
        {
            int eq = part.IndexOf('=');
            if (eq < 0 || part[..eq] != "asid")
                continue;
            string value;
            try
            {
                value = Uri.UnescapeDataString(part[(eq + 1)..]);
            }
            catch (UriFormatException)
            {
                return null;
            }
            return plainId.IsMatch(value) ? value : null;
        }
        return null;
    }

    /// <summary>Fetches a picture (a web link or a "file://" path of ours) and calls back with the key and the picture or none.</summary>
    public IEnumerator LoadWebImageAsync(string key, string url, Action<string, SKImage?>? callback)
    {
        Task<byte[]?> fetch = fetchBytes(url);
        while (!fetch.IsCompleted)
            yield return null;
        byte[]? bytes = fetch.IsCompletedSuccessfully ? fetch.Result : null;
        callback?.Invoke(key, bytes == null ? null : ImageStore.DecodeImage(bytes));
    }

    /// <summary>
    /// Downloads a link into a file under the downloaded copies: written beside as ".download", then moved in place.
    /// Reports success only when the file is there.
    /// </summary>
    public IEnumerator DownloadWebFileAsync(string url, string fileName, Action<bool>? callback)
    {
        if (!SafePath.isPlainRelative(fileName) || !isWebLink(url))
        {
            callback?.Invoke(false);
            yield break;
        }
        string partial,
            target;
        try
        {
            partial = GetPath(_persistentDataPath, fileName + ".download");
            target = GetPath(_persistentDataPath, fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its folder cannot be made: the caller is answered all the same, with the failure.
            LogUtils.Warning("download failed: " + url + ": " + e.Message);
            callback?.Invoke(false);
            yield break;
        }
        Task<bool> download = downloadTo(url, partial, target);
        while (!download.IsCompleted)
            yield return null;
        callback?.Invoke(download.IsCompletedSuccessfully && download.Result);
    }

    private static async Task<bool> downloadTo(string url, string partial, string target)
    {
        try
        {
            using HttpResponseMessage response = await http.GetAsync(
                url,
                HttpCompletionOption.ResponseHeadersRead
            );
            if (!response.IsSuccessStatusCode)
                return false;
            await using (FileStream file = File.Create(partial))
                await response.Content.CopyToAsync(file);
            // Two downloads of one id at once: the later one replaces the earlier, which is the same picture.
            File.Move(partial, target, overwrite: true);
            return File.Exists(target);
        }
        catch (Exception e)
            when (e
                    is HttpRequestException
                        or IOException
                        or TaskCanceledException
                        or UnauthorizedAccessException
            )
        {
            LogUtils.Warning("download failed: " + url + ": " + e.Message);
            return false;
        }
    }

    private static async Task<byte[]?> fetchBytes(string url)
    {
        try
        {
            if (url.StartsWith("file://", StringComparison.Ordinal))
                return await File.ReadAllBytesAsync(url["file://".Length..]);
            if (!isWebLink(url))
                return null;
            using HttpResponseMessage response = await http.GetAsync(url);
            return response.IsSuccessStatusCode
                ? await response.Content.ReadAsByteArrayAsync()
                : null;
        }
        catch (Exception e)
            when (e
                    is HttpRequestException
                        or IOException
                        or TaskCanceledException
                        or UnauthorizedAccessException
            )
        {
            LogUtils.Warning("picture fetch failed: " + url + ": " + e.Message);
            return null;
        }
    }

    private static bool isWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static string readAvatarHost()
    {
        try
        {
            return ZenthraSettings.Current.Get("Links:AvatarHost") ?? DefaultAvatarHost;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or FormatException)
        {
            return DefaultAvatarHost;
        }
    }
}
