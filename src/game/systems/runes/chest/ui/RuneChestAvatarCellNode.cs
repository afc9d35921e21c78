/*
 * Draws one seat from the avatar object it is given: reload stores the state, replays the
 * animation, then picks the status page, name and portrait. The static helpers choose between
 * player and NPC data by the avatar's type.
 */
using System.Globalization;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RuneChestUI;

/// <summary>One striker's seat around the rune chest: a friend, one of the chest's wanderers, empty, or locked.</summary>
public partial class RuneChestAvatarCellNode
{
    /// <summary>
    /// Despite the name this is a plain prefix: iconUrl appends the id to it.
    /// </summary>
    public const string PlayerIconFormat = "ui://IconRotateUI/AvatarIcon";
    public const string NpcIconFormat = "ui://IconRotateUI/NPCAvatarIcon";

    /// <summary>Player portraits below this id share the plain portrait of that number.</summary>
    public const int FirstPlayerIcon = 10;

    public EducationNode? mainNode { get; private set; }
    public RuneChestAvatarObject? obj { get; private set; }
    public bool isLock { get; private set; }

    /// <summary>The seat's number, 1 to 9; the window numbers the seats.</summary>
    public int index { get; set; } = 1;

    public void reload(
        EducationNode? node,
        RuneChestAvatarObject? avatar,
        object? view,
        bool locked
    )
    {
        mainNode = node;
        obj = avatar;
        isLock = locked;
        reloadAni.Play();
        // Centres the frame on the name label: a label at 100, 80 wide, puts a frame 60 wide at
        // 110.
        avatarBg.X = nameLabel.X + nameLabel.Width / 2f - avatarBg.Width / 2f;
        avatarLoader.X = nameLabel.X + nameLabel.Width / 2f - avatarLoader.Width / 2f;
        if (avatar == null)
        {
            // The lock matters only for a seat without an avatar; an occupied one shows as
            // unlocked whatever the flag says.
            status.SelectedPage = locked ? "lock" : "null";
            // Seats can be reloaded, so the former occupant's name and portrait must be cleared.
            nameLabel.Text = "";
            avatarLoader.Url = "";
            return;
        }
        status.SelectedPage = "unlock";
        nameLabel.Text = displayName(avatar);
        avatarLoader.Url = iconUrl(avatar);
    }

    public static string displayName(RuneChestAvatarObject avatar) =>
        avatar.type == RuneChestAvatarObjectType.Player
            ? LocalizedUtils.StringForKey(avatar.playerModel?.UserName ?? "")
            : LocalizedUtils.StringForKey(avatar.npcConfig?.Name ?? "");

    public static string iconUrl(RuneChestAvatarObject avatar)
    {
        if (avatar.type == RuneChestAvatarObjectType.Player)
        {
            // Id 3 or a missing model gives portrait 10, while 12 stays 12.
            int id = System.Math.Max(avatar.playerModel?.AvatarId ?? 0, FirstPlayerIcon);
            return PlayerIconFormat + id.ToString(CultureInfo.InvariantCulture);
        }
        // NPC ids have no lower limit; a missing config gives 0.
        return NpcIconFormat
            + (avatar.npcConfig?.AvatarId ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public override void Dispose()
    {
        // Lets go of the reference only; the node itself is not disposed here.
        mainNode = null;
        base.Dispose();
    }
}
