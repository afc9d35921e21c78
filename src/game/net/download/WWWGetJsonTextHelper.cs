/*
 * Adds a new download component per call; without a live hub the callback never runs.
 */
using System;

namespace Zenthra.Net.Download;

/// <summary>Starts a text download.</summary>
public static class WWWGetJsonTextHelper
{
    public static void LoadJsonText(string url, Action<object?>? callback) =>
        WWWDownload.GetOrCreateItem<WWWGetJsonTextBehaviour>()?.LoadJsonText(url, callback);
}
