namespace Zenthra.Systems.Skins;

/// <summary>A skin in use on a hero: its row, its kind and the priority it was put on with.</summary>
public sealed class SkinIns
{
    public SkinIns(SkinConfig config, int type, int priority)
    {
        this.config = config;
        this.type = type;
        this.priority = priority;
    }

    public SkinConfig config { get; }

    public int type { get; }

    public int priority { get; }
}
