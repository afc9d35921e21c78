using System.Globalization;

namespace Zenthra.Account;

/// <summary>One built-in avatar: its picture, and the text keys of its name and description.</summary>
public sealed partial class PlayerAvatarConfig
{
    public const string IconFormat = "ui://IconRotateUI/AvatarIcon{0}";

    public int id => Id;
    public string iconUrl => string.Format(CultureInfo.InvariantCulture, IconFormat, Icon);
}
