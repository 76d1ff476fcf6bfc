using PartyDeck.Platform.Rendering;

namespace PartyDeck.Scenes.Kit;

/// <summary>
/// A playing card: Size.X wide, Size.Y tall, Size.Z thick. The face, with FaceTexture, is the local +z side;
/// the back, with BackTexture, the −z side. Seen from the front, the face's top is local +y and its left edge
/// lies towards local +x.
/// </summary>
public sealed record CardShape : Shape
{
    public static CardShape Instance { get; } = new();

    private CardShape()
    {
    }
}
