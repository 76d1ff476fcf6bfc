namespace PartyDeck.Icons;

/// <summary>A square picture as 8-bit RGBA rows, top row first, alpha not premultiplied.</summary>
internal sealed class RgbaImage(int size)
{
    public int Size { get; } = size;

    public byte[] Pixels { get; } = new byte[size * size * 4];
}
