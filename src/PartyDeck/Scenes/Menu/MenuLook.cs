/*
 * Holds the fixed colours and panel sizes that MenuUi reads as it builds sheets, labels and
 * buttons. A fourth number in a colour is its alpha.
 */
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Menu;

/// <summary>The menu's colours and sizes, in one place so every screen matches.</summary>
internal static class MenuLook
{
    public static readonly Rgba Ink = Rgba.White;
    public static readonly Rgba Muted = new(0.74f, 0.77f, 0.86f);
    public static readonly Rgba Dark = new(0.08f, 0.07f, 0.12f);
    /// <summary>
    /// The gold button's three states: lighter than this under the pointer, darker while pressed.
    /// </summary>
    public static readonly Rgba Gold = new(0.98f, 0.77f, 0.24f);
    public static readonly Rgba GoldHover = new(1f, 0.86f, 0.42f);
    public static readonly Rgba GoldPressed = new(0.84f, 0.62f, 0.16f);
    public static readonly Rgba Sheet = new(0.07f, 0.07f, 0.13f, 0.9f);
    public static readonly Rgba SolidSheet = new(0.09f, 0.08f, 0.15f);
    /// <summary>
    /// Gold's red, green and blue written out again at 0.45 alpha, so a change to Gold has to be
    /// repeated here.
    /// </summary>
    public static readonly Rgba SheetBorder = new(0.98f, 0.77f, 0.24f, 0.45f);
    /// <summary>
    /// The glass shades are white and differ only in alpha: 0.08 at rest, 0.17 under the pointer,
    /// 0.05 pressed and 0.03 disabled.
    /// </summary>
    public static readonly Rgba Glass = new(1f, 1f, 1f, 0.08f);
    public static readonly Rgba GlassHover = new(1f, 1f, 1f, 0.17f);
    public static readonly Rgba GlassPressed = new(1f, 1f, 1f, 0.05f);
    public static readonly Rgba GlassDisabled = new(1f, 1f, 1f, 0.03f);
    public static readonly Rgba Faint = new(1f, 1f, 1f, 0.25f);
    public static readonly Rgba Remove = new(0.86f, 0.32f, 0.36f, 0.85f);
    public static readonly Rgba RemoveHover = new(0.95f, 0.42f, 0.45f);
    public static readonly Rgba Backdrop = new(0.6f, 0.55f, 0.75f);
    public static readonly Rgba Dim = new(0.02f, 0.02f, 0.05f, 0.72f);
    public static readonly Rgba CardFace = new(0.97f, 0.95f, 0.9f);

    public const float SheetRadius = 22f;
    public const float SheetBorderWidth = 2f;
}
