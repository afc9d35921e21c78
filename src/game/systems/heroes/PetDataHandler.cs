using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Heroes;

/// <summary>The pet table, pet.bytes; pets have no saved state.</summary>
public sealed class PetDataHandler : SimpleProtoBufConfigHandler<PetConfigRoot, PetDataHandler>
{
    public override string module => EduModule.Pet;
}
