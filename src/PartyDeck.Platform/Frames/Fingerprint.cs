using System.Numerics;
using PartyDeck.Platform.Rendering;

namespace PartyDeck.Platform.Frames;

/// <summary>A running 64-bit FNV-1a hash of values, fed 32 bits at a time: equal sequences give equal prints.</summary>
internal struct Fingerprint
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    private ulong hash = Offset;

    public Fingerprint()
    {
    }

    public readonly ulong Value => hash;

    public void Add(int value) => hash = (hash ^ (uint)value) * Prime;

    public void Add(bool value) => Add(value ? 1 : 0);

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Quaternion value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    public void Add(Rgba value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    /// <summary>A look, by its value: the keys are records, so equal looks hash alike.</summary>
    public void Add(TextureKey? value) => Add(value?.GetHashCode() ?? 0);

    public void Add(Shape value) => Add(value.GetHashCode());
}
