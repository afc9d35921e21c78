using System;
using System.Text;

namespace Zenthra.Net.Download;

/// <summary>One text download, handed over as text.</summary>
public sealed class WWWGetJsonTextBehaviour : WWWDownload
{
    public void LoadJsonText(string url, Action<object?>? callback) => StartRequest(url, callback);

    protected override object? decode(byte[] body) => Encoding.UTF8.GetString(body);
}
