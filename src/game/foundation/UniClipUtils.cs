namespace Zenthra.Foundation;

/// <summary>Copy to and read from the system clipboard.</summary>
public static class UniClipUtils
{
    /// <summary>The host's clipboard; without one (headless) texts stay inside the process.</summary>
    public static IClipboard clipboard { get; set; } = new ProcessClipboard();

    public static void CopyCodeToString(string str) => clipboard.Text = str;

    public static string GetShearPlateString() => clipboard.Text ?? "";

    private sealed class ProcessClipboard : IClipboard
    {
        public string? Text { get; set; }
    }
}
