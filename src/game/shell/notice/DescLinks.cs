using System;
using Zenthra.Foundation;

namespace Zenthra.Shell.Notice;

/// <summary>
/// What a link in a server text does: "copy:" copies, "mail:" opens a feedback mail, "item:" shows a reward, and
/// anything else is a web address. It works before any player is loaded, and hands only web links to the system.
/// </summary>
public static class DescLinks
{
    public const string CopyPrefix = "copy:";
    public const string MailPrefix = "mail:";
    public const string ItemPrefix = "item:";

    /// <summary>Set by the main screen while it exists: shows the reward an "item:" link names.</summary>
    public static Action<string>? showItem { get; set; }

    /// <summary>Set by the account layer: opens a feedback mail to an address.</summary>
    public static Action<string>? sendMail { get; set; }

    public static void open(string link)
    {
        if (link.StartsWith(CopyPrefix, StringComparison.Ordinal))
        {
            // Every prefix in the link is dropped, not only the leading one.
            UniClipUtils.CopyCodeToString(link.Replace(CopyPrefix, "", StringComparison.Ordinal));
            return;
        }
        if (link.StartsWith(MailPrefix, StringComparison.Ordinal))
        {
            sendMail?.Invoke(link[MailPrefix.Length..]);
            return;
        }
        if (link.StartsWith(ItemPrefix, StringComparison.Ordinal))
        {
            showItem?.Invoke(link[ItemPrefix.Length..]);
            return;
        }
        Global.openURL(link);
    }
}
