namespace Zenthra.Shell;

/// <summary>Build indices of the game's scenes; only the first four are loaded by the app itself.</summary>
public static class SceneName
{
    public const int Start = 0;
    public const int Loading = 1;
    public const int Education = 2;
    public const int Transition = 3;
    public const int Battle = 4;
    public const int Test = 5;

    public static string nameOf(int index) =>
        index switch
        {
            Start => "Start",
            Loading => "Loading",
            Education => "Education",
            Transition => "Transition",
            Battle => "Battle",
            Test => "Test",
            _ => index.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
}
