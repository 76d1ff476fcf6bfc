using PartyDeck.Platform;

namespace PartyDeck.Desktop.Rendering;

/// <summary>How shiny each kind of thing is: metal shines, cloth hardly at all.</summary>
internal static class SurfaceLook
{
    public const float Jewel = 1.2f;

    public static float Shininess(MeshRenderer renderer) => renderer.Shape switch
    {
        Shape.Crown => 0.9f,
        Shape.Sphere => 0.6f,
        Shape.Ring => 0.6f,
        Shape.Card => 0.22f,
        _ => renderer.Texture.Surface is Surface.GreenFelt or Surface.RedFelt or Surface.BlueFelt ? 0.03f : 0.25f,
    };
}
