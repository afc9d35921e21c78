namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>One floating text queued over the hero, with its vertical offset step.</summary>
public sealed class HeroTextAnimeData
{
    public HeroTextAnimeData(string textContent, int shift)
    {
        this.textContent = textContent;
        this.shift = shift;
    }

    /// <summary>May hold inline image markup.</summary>
    public string textContent;

    public int shift;
}
