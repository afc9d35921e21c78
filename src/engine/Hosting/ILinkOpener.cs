namespace Zenthra.Engine.Hosting;

/// <summary>Hands a web link to the system's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/> if it is an absolute http or https link; anything else is refused.</summary>
    /// <returns>False when the link was refused or the system could not open it.</returns>
    bool Open(string url);
}
