using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Skins;

/// <summary>The skin table, skin.bytes, and the player's skin statuses, kept on this device only.</summary>
public sealed class SkinDataHandler
    : SimpleProtoBufDataHandler<SkinConfigRoot, SkinDataRoot, SkinDataHandler>
{
    public override string module => EduModule.Skin;
    public override HandleDataType handleDataType => HandleDataType.Clr;
}

/// <summary>The skins' attack sounds and animation rates, skinOther.json.</summary>
public sealed class SkinOtherDataHandler
    : SimpleConfigHandler<SkinOtherConfigRoot, SkinOtherDataHandler>
{
    public override string module => EduModule.SkinOther;
}
