using System.Numerics;

namespace PartyDeck.Icons;

/// <summary>
/// One shape of the picture, painted over the ones before it: where it is (a signed distance), what colour
/// it has there (straight RGBA) and how far its edge fades, in picture units (at least a pixel: a crisp
/// anti-aliased edge).
/// </summary>
internal sealed record Layer(Func<Vector2, float> Distance, Func<Vector2, Vector4> Paint, float Blur = 0f)
{
    public static Layer Solid(Func<Vector2, float> distance, Vector4 colour, float blur = 0f) =>
        new(distance, _ => colour, blur);
}
