using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Zenthra.Tools.Content;

/// <summary>Writes a unit's outputs under the output folder and remembers them.</summary>
/// <remarks>A file whose bytes did not change is left alone, so that later steps and the game see no change.</remarks>
public sealed class OutputWriter
{
    static readonly UTF8Encoding Utf8 = new(false);
    readonly string root;
    readonly List<string> written = [];

    public OutputWriter(string root) => this.root = root;

    public IReadOnlyList<string> Written => written;

    public void Write(string relativePath, ReadOnlySpan<byte> bytes)
    {
        string path = Path.Combine(root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            File.WriteAllBytes(path, bytes.ToArray());
        written.Add(relativePath.Replace('\\', '/'));
    }

    public void WriteText(string relativePath, string text) =>
        Write(relativePath, Utf8.GetBytes(text));
}
