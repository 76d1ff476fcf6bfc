/*
 * Holds fixed colours and two sizes with no logic; colour components run from 0 to 1, and a fourth
 * number, where given, is the alpha.
 */
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Game;

/// <summary>The colours and sizes the game scene's screens share.</summary>
internal static class GameStyle
{
    public static readonly Rgba Panel = new(0.06f, 0.07f, 0.1f, 0.86f);
    public static readonly Rgba PanelBorder = new(1f, 0.84f, 0.45f, 0.35f);
    public static readonly Rgba Dim = new(0.01f, 0.02f, 0.03f, 0.7f);

    /// <summary>Nearly opaque, so whatever lies behind a dialog never shows through its text.</summary>
    public static readonly Rgba DialogBox = new(0.07f, 0.08f, 0.11f, 0.97f);
    public static readonly Rgba Text = new(0.96f, 0.95f, 0.92f);
    public static readonly Rgba Muted = new(0.7f, 0.72f, 0.78f);
    public static readonly Rgba Gold = new(1f, 0.8f, 0.3f);
    public static readonly Rgba Ink = new(0.12f, 0.1f, 0.06f);

    /// <summary>
    /// Hover raises all three channels and pressed lowers them: green goes from 0.76 up to 0.85 or
    /// down to 0.62.
    /// </summary>
    public static readonly Rgba Primary = new(0.98f, 0.76f, 0.24f);
    public static readonly Rgba PrimaryHover = new(1f, 0.85f, 0.4f);
    public static readonly Rgba PrimaryPressed = new(0.84f, 0.62f, 0.16f);

    /// <summary>
    /// The three secondary shades share one white and differ only in alpha, so the surface behind
    /// keeps tinting them.
    /// </summary>
    public static readonly Rgba Secondary = new(1f, 1f, 1f, 0.12f);
    public static readonly Rgba SecondaryHover = new(1f, 1f, 1f, 0.22f);
    public static readonly Rgba SecondaryPressed = new(1f, 1f, 1f, 0.06f);

    public const float Margin = 16f;
    public const float CornerRadius = 14f;
}
