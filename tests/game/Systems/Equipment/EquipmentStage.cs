using Zenthra.Game.Tests.MainScreen;

namespace Zenthra.Game.Tests.Systems.Equipment;

/// <summary>The equipment test world under a main screen built from the repository's layouts, tapped like a finger.</summary>
internal sealed class EquipmentStage : MainScreenStage
{
    public EquipmentStage()
        : this(new EquipmentWorld()) { }

    /// <summary>The small table with these merge rules in place of its own.</summary>
    public EquipmentStage(
        System.Collections.Generic.Dictionary<
            int,
            Zenthra.Systems.Equipment.EquipmentMergeMaterialConfig
        > rules
    )
        : this(new EquipmentWorld(rules: rules)) { }

    private EquipmentStage(EquipmentWorld world)
        : base(world, true, "EducationUI")
    {
        this.world = world;
        // The windows' animations.
        foreach (string name in new[] { "eft_ui_5", "eft_ui_6", "eft_ui_15" })
            AddSkeleton(name);
    }

    public readonly EquipmentWorld world;
}
