namespace Zenthra.UI.RuneChestUI;

/// <summary>One of the nine segments of the rune chest's health; the even middle segments mark a prize.</summary>
public partial class RuneChestHpCellNode
{
    public const int LastIndex = 8;

    public void reload(bool shown, int cellIndex)
    {
        Visible = shown;
        hasReward.SelectedIndex = 0;
        switch (cellIndex)
        {
            case 0:
                type.SelectedPage = "head";
                return;
            case LastIndex:
                type.SelectedPage = "tail";
                return;
        }
        type.SelectedPage = "normal";
        string? mark = cellIndex switch
        {
            2 => "purple",
            4 => "blue",
            6 => "green",
            _ => null,
        };
        if (mark == null)
            return;
        hasReward.SelectedIndex = 1;
        rewardType.SelectedPage = mark;
    }
}
