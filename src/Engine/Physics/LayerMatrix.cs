namespace Clawhook.Engine;

/// <summary>Which physics layers meet: every pair at first; ignoring a pair takes it out both ways.</summary>
internal sealed class LayerMatrix
{
    const int LayerCount = 32;

    readonly uint[] meets = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(meets, uint.MaxValue);

    public bool Collide(int a, int b) => (meets[Checked(a)] & (1u << Checked(b))) != 0;

    /// <summary>The layers that the given one meets, one bit each.</summary>
    public uint MaskOf(int layer) => meets[Checked(layer)];

    public void Set(int a, int b, bool ignore)
    {
        Checked(a);
        Checked(b);
        if (ignore)
        {
            meets[a] &= ~(1u << b);
            meets[b] &= ~(1u << a);
        }
        else
        {
            meets[a] |= 1u << b;
            meets[b] |= 1u << a;
        }
    }

    static int Checked(int layer) =>
        layer is >= 0 and < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0 to 31");
}
