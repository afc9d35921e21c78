/*
 * Gives each picture its own self-destroying component; with no live hub, the callback never runs.
 */
using System;

namespace Zenthra.Net.Download;

/// <summary>Starts a picture download.</summary>
public static class WWWLoadTextureHelper
{
    public static void LoadTexture(string url, Action<object?>? callback) =>
        WWWDownload.GetOrCreateItem<WWWLoadTextureBehaviour>()?.LoadTexture(url, callback);
}
