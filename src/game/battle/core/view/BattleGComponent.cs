using Zenthra.Engine.UI;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// A UI component that takes the battle's four frame phases: each phase goes down to every child that is one too,
/// depth first, in child order (a child added during a phase gets it too).
/// </summary>
public class BattleGComponent : UIComponent
{
    /// <summary>A component of that kind under the given name, set up by its <see cref="init"/>.</summary>
    public static T CreateInstance<T>(string name)
        where T : BattleGComponent, new()
    {
        T made = new() { Name = name };
        made.init();
        return made;
    }

    public virtual void init() { }

    public virtual void update(float dt)
    {
        for (int i = 0; i < NumChildren; i++)
            (Children[i] as BattleGComponent)?.update(dt);
    }

    public virtual void midUpdate(float dt)
    {
        for (int i = 0; i < NumChildren; i++)
            (Children[i] as BattleGComponent)?.midUpdate(dt);
    }

    public virtual void lateUpdate(float dt)
    {
        for (int i = 0; i < NumChildren; i++)
            (Children[i] as BattleGComponent)?.lateUpdate(dt);
    }

    public virtual void fixedUpdate(float dt)
    {
        for (int i = 0; i < NumChildren; i++)
            (Children[i] as BattleGComponent)?.fixedUpdate(dt);
    }
}
