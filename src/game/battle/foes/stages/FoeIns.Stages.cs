using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Battle.Foes;

// The running wave a foe was released by: its keep distance follows the foe's slot in that wave.
public sealed partial class FoeIns
{
    public WaveIns? waveIns;
}
