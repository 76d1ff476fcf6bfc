using PartyDeck.Platform.Rendering;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Desktop.Rendering;

/// <summary>How shiny each kind of thing is: metal shines, cloth hardly at all.</summary>
internal static class SurfaceLook
{
    public const float Jewel = 1.2f;

    public static float Shininess(MeshRenderer renderer) => renderer.Shape switch
    {
        CrownShape => 0.9f,
        PrimitiveShape { Kind: Primitive.Sphere or Primitive.Ring } => 0.6f,
        CardShape => 0.22f,
        _ => renderer.Texture is SurfaceTexture { Surface: Surface.GreenFelt or Surface.RedFelt or Surface.BlueFelt } ? 0.03f : 0.25f,
    };
}
