using System.Text;
using Xunit;
using Zenthra.Battle.Heroes.Skills.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

public sealed class EffectObjectTests
{
    // Steps: s = start(2), u = a second passes, x = stop. The log has + for each start callback, - for each stop.
    [Theory]
    [InlineData("suu", "+-", BookSkillEffectObjectByDuration.Prepare)]
    [InlineData("susuu", "+-", BookSkillEffectObjectByDuration.Prepare)] // a start while on neither restarts nor extends
    [InlineData("suuus", "+-+", BookSkillEffectObjectByDuration.Stay)]
    [InlineData("sxs", "+-", BookSkillEffectObjectByDuration.Over)] // once stopped it never starts again
    [InlineData("xs", "", BookSkillEffectObjectByDuration.Stay)] // stopped while off: it starts, but calls nobody
    public void ATimedEffectRunsOnceAtATime(string steps, string log, int status)
    {
        var calls = new StringBuilder();
        var effect = new BookSkillEffectObjectByDuration
        {
            startEffectCallback = () => calls.Append('+'),
            stopEffectCallback = () => calls.Append('-'),
        };
        foreach (char step in steps)
        {
            if (step == 's')
                effect.start(2f);
            else if (step == 'u')
                effect.update(1f);
            else
                effect.stop();
        }
        Assert.Equal((log, status), (calls.ToString(), effect.status));
    }
}
