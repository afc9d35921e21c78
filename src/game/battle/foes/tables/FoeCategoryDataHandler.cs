using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes;

/// <summary>The foe category table, foeCategory.bytes: the state classes of each category.</summary>
public sealed class FoeCategoryDataHandler
    : SimpleProtoBufConfigHandler<FoeCategoryConfigRoot, FoeCategoryDataHandler>
{
    public override string module => EduModule.FoeCategory;
}
