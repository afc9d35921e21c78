using System;
using Zenthra.Engine.Drawing;

namespace Zenthra.Net.Download;

/// <summary>One picture download, handed over as an image.</summary>
public sealed class WWWLoadTextureBehaviour : WWWDownload
{
    public void LoadTexture(string url, Action<object?>? callback) => StartRequest(url, callback);

    protected override object? decode(byte[] body) => ImageStore.DecodeImage(body);
}
