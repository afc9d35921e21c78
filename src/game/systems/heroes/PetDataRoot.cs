using Zenthra.Data.Roots;

namespace Zenthra.Systems.Heroes;

/// <summary>One <see cref="PetData"/> per pet row.</summary>
public sealed class PetDataRoot : SimpleProtobufDataRoot<PetConfig, PetData, PetConfigRoot> { }
