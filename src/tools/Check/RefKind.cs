namespace Zenthra.Tools.Check;

/// <summary>What a reference in content can point at, and how its target is written.</summary>
public enum RefKind
{
    /// <summary>"module:id", a row of a table.</summary>
    Row,

    /// <summary>A class name of the game (skills, states, guide steps made by name).</summary>
    Class,

    /// <summary>"ui://Package/Name", an image of the art or of a UI package.</summary>
    Image,

    /// <summary>A sound name (audio/&lt;name&gt;.json).</summary>
    Sound,

    /// <summary>A skeleton name.</summary>
    Skeleton,

    /// <summary>"skeleton/clip".</summary>
    Clip,

    /// <summary>"skeleton/clip/event".</summary>
    Event,

    /// <summary>"skeleton/bone".</summary>
    Bone,

    /// <summary>"Package/Component" or "ui://Package/Component".</summary>
    Component,

    /// <summary>"Package/Component/controller/page".</summary>
    Page,

    /// <summary>"Package/Component/transition/hook".</summary>
    Hook,
}
