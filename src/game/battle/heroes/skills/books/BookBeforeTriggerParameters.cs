using Zenthra.Systems.Books;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>One pass of numbers that a book skill lets the other skills of its own book adjust before it fires.</summary>
public sealed class BookBeforeTriggerParameters
{
    public BookIns? bookIns;
    public BookLevelConfig? bookLevelConfig;
    public float critRate;
    public float critDmgRate;
    public float rate;
    public float maxRate;
    public int count;
    public float interval;
}
