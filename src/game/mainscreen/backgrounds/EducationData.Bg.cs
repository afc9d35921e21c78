using Zenthra.MainScreen;

namespace Zenthra.Data;

/// <summary>The game state's share of the battle backgrounds.</summary>
public sealed partial class EducationData
{
    public BgConfigRoot? bgConfigRoot => BgDataHandler.Instance.configRoot;
}
