using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Zenthra.Shell;

namespace Zenthra.Systems.Friends;

/// <summary>
/// The game's own invite links: the inviter's parameters and the invite code the server gave them, in one text a
/// player can pass on. The server checks the code when the link is used.
/// </summary>
public static class InviteLinks
{
    public const string Prefix = "zenthra2://invite?";
    public const string CodeKey = "code";
    public const string InviterKey = "deep_link_sub1";

    /// <summary>Makes the player's own link from the code of the last friend model, and hands it to the waiting ask.</summary>
    public static void generate(IReadOnlyDictionary<string, string> parameters)
    {
        if (Global.Current is not { } global)
            return;
        string code = FriendDataHandler.Instance.dataRoot?.model?.InviteCode ?? "";
        if (code.Length == 0)
            global.onInviteLinkGeneratedFailure("no invite code yet");
        else
            global.onInviteLinkGenerated(build(parameters, code));
    }

    public static string build(IReadOnlyDictionary<string, string> parameters, string code)
    {
        var text = new StringBuilder(Prefix);
        bool first = true;
        foreach (var (key, value) in parameters)
        {
            append(text, key, value, first);
            first = false;
        }
        append(text, CodeKey, code, first);
        return text.ToString();
    }

    private static void append(StringBuilder text, string key, string value, bool first)
    {
        if (!first)
            text.Append('&');
        text.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value));
    }

    /// <summary>The parameters of an invite link, or null for a text that is none.</summary>
    public static Dictionary<string, string>? parse(string text)
    {
        text = text.Trim();
        if (!text.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        var parameters = new Dictionary<string, string>();
        foreach (
            string pair in text[Prefix.Length..].Split('&', StringSplitOptions.RemoveEmptyEntries)
        )
        {
            int at = pair.IndexOf('=');
            if (at <= 0)
                return null;
            parameters[Uri.UnescapeDataString(pair[..at])] = Uri.UnescapeDataString(
                pair[(at + 1)..]
            );
        }
        return parameters.ContainsKey(CodeKey) && inviter(parameters) > 0 ? parameters : null;
    }

    /// <summary>The inviting player's public id, 0 when the link names none.</summary>
    public static int inviter(IReadOnlyDictionary<string, string> parameters) =>
        parameters.TryGetValue(InviterKey, out string? id)
        && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int orderId)
            ? orderId
            : 0;
}
