using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Rendering;

/// <summary>The size of the drawing surface in pixels, as the desktop last reported it.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    static Screen() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => SetSize(1280, 720);
}
