using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes;

/// <summary>The foe body table, foeProperty.bytes; needs the category and animation tables loaded first.</summary>
public sealed class FoePropertyDataHandler
    : SimpleProtoBufConfigHandler<FoePropertyConfigRoot, FoePropertyDataHandler>
{
    public override string module => EduModule.FoeProperty;
}
