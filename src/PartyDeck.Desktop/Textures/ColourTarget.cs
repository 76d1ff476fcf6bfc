using Raylib_cs;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// A render texture with a colour buffer only. Raylib's own gives every target a depth buffer too, which
/// software GL keeps in memory at four bytes a pixel (3.5 MiB for a 1280x720 tile) though flat 2D drawing
/// never reads it. Freed with Raylib.UnloadRenderTexture, as any render texture.
/// </summary>
internal static unsafe class ColourTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        var frame = Rlgl.LoadFramebuffer();
        if (frame == 0)
        {
            return Raylib.LoadRenderTexture(width, height);
        }

        Rlgl.EnableFramebuffer(frame);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(frame, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(frame);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = frame,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete)
        {
            return target;
        }

        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }
}
