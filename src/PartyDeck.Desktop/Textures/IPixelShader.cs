using System.Numerics;

namespace PartyDeck.Desktop.Textures;

/// <summary>Gives the colour of one pixel; u and v are the pixel centre in [0, 1], x and y its column and row.</summary>
internal interface IPixelShader
{
    Vector4 Shade(float u, float v, int x, int y);
}
