namespace Zenthra.Engine.Physics;

/// <summary>Which of the 32 layers overlap which: symmetric, all on at first, switchable at run time.</summary>
public sealed class LayerMatrix
{
    private readonly uint[] masks = new uint[32];

    internal LayerMatrix()
    {
        for (int i = 0; i < 32; i++)
            masks[i] = uint.MaxValue;
    }

    public bool CanOverlap(int a, int b) => (masks[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>Switches a pair of layers, both ways.</summary>
    public void Set(int a, int b, bool overlap)
    {
        a &= 31;
        b &= 31;
        if (overlap)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
    }

    /// <summary>The layers a layer overlaps, as a bit mask.</summary>
    public uint MaskOf(int layer) => masks[layer & 31];
}
