namespace Zenthra.Desktop;

/// <summary>Opens the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
