using PartyDeck.Platform.Rendering;

namespace PartyDeck.Scenes.Kit;

/// <summary>A painted <see cref="Kit.Surface"/> as a texture; <see cref="Of"/> hands out one key per surface.</summary>
public sealed record SurfaceTexture : TextureKey
{
    private static readonly SurfaceTexture[] Keys = [.. Enum.GetValues<Surface>().Select(static s => new SurfaceTexture(s))];

    private SurfaceTexture(Surface surface) => Surface = surface;

    public Surface Surface { get; }

    public static SurfaceTexture Of(Surface surface) => Keys[(int)surface];

    public override string ToString() => Surface.ToString();
}
