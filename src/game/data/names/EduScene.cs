namespace Zenthra.Data.Names;

/// <summary>Scene names recorded by the settings.</summary>
public static class EduScene
{
    public const string Main = "main";
    public const string Event = "event";
}
