namespace Zenthra.Tools;

/// <summary>Content build, checks, screenshots and scripted play.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
