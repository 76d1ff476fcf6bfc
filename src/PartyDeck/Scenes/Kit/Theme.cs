using PartyDeck.Platform.Rendering;

namespace PartyDeck.Scenes.Kit;

/// <summary>
/// The colours and sizes every screen shares: the menu, the game and the development screens. What differs
/// between the editions (the felt, the card backs, the dark around the table) is the edition's own, in its
/// GameEdition record.
/// </summary>
public static class Theme
{
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba Muted = new(0.74f, 0.77f, 0.86f);
    public static readonly Rgba Faint = new(1f, 1f, 1f, 0.25f);

    /// <summary>Ink on gold, and the menu's clear colour behind its backdrop.</summary>
    public static readonly Rgba Dark = new(0.08f, 0.07f, 0.12f);

    public static readonly Rgba Gold = new(0.98f, 0.77f, 0.24f);
    public static readonly Rgba GoldHover = new(1f, 0.86f, 0.42f);
    public static readonly Rgba GoldPressed = new(0.84f, 0.62f, 0.16f);

    /// <summary>The entry the keyboard has picked out.</summary>
    public static readonly Rgba Picked = Gold.WithAlpha(0.3f);

    /// <summary>The menu's screens and the panels that stay up during play.</summary>
    public static readonly Rgba Sheet = new(0.07f, 0.07f, 0.13f, 0.9f);

    /// <summary>
    /// The menu's screens: opaque, in the colour the translucent sheet showed over the menu's backdrop, so the
    /// drift behind a screen that nobody touches is drawn only where it shows.
    /// </summary>
    public static readonly Rgba MenuSheet = new(0.073f, 0.067f, 0.135f);

    /// <summary>Opaque, so whatever lies behind a dialog or the rules never shows through their text.</summary>
    public static readonly Rgba SolidSheet = new(0.09f, 0.08f, 0.15f);

    public static readonly Rgba SheetBorder = new(0.98f, 0.77f, 0.24f, 0.45f);

    /// <summary>The shade over everything behind a dialog or the rules.</summary>
    public static readonly Rgba Dim = new(0.02f, 0.02f, 0.05f, 0.72f);

    public static readonly Rgba Glass = new(1f, 1f, 1f, 0.1f);
    public static readonly Rgba GlassHover = new(1f, 1f, 1f, 0.2f);
    public static readonly Rgba GlassPressed = new(1f, 1f, 1f, 0.05f);
    public static readonly Rgba GlassDisabled = new(1f, 1f, 1f, 0.03f);

    public static readonly Rgba Remove = new(0.86f, 0.32f, 0.36f, 0.85f);
    public static readonly Rgba RemoveHover = new(0.95f, 0.42f, 0.45f);

    public static readonly Rgba FieldBackground = Gold.WithAlpha(0.16f);
    public static readonly Rgba FieldFocused = new(1f, 1f, 1f, 0.2f);

    /// <summary>The tint over the menu's drifting background.</summary>
    public static readonly Rgba Backdrop = new(0.6f, 0.55f, 0.75f);

    /// <summary>The little cards that show a rule's rank.</summary>
    public static readonly Rgba CardFace = new(0.97f, 0.95f, 0.9f);

    /// <summary>The ink of hearts and diamonds on the little cards, as the card faces print it.</summary>
    public static readonly Rgba CardRed = new(0.77f, 0.09f, 0.17f);

    /// <summary>The call to action: gold with dark ink.</summary>
    public static readonly ButtonLook GoldButton = new(Gold, GoldHover, GoldPressed, Dark);

    /// <summary>A quiet translucent button with light ink.</summary>
    public static readonly ButtonLook GlassButton = new(Glass, GlassHover, GlassPressed, Text, GlassDisabled);

    public static readonly ButtonLook RemoveButton = new(Remove.WithAlpha(0.35f), RemoveHover, Remove, Text, GlassDisabled);

    /// <summary>A row that opens for editing when clicked: nothing over its own tile until the pointer comes.</summary>
    public static readonly ButtonLook RowButton = new(Rgba.Clear, Glass, GlassPressed, Text);

    /// <summary>The shade behind the notice: the menu stays readable around it but takes no press.</summary>
    public static readonly Rgba NoticeDim = new(0.02f, 0.02f, 0.05f, 0.55f);

    /// <summary>A counter or a cue that says a limit was reached.</summary>
    public static readonly Rgba Warning = new(1f, 0.45f, 0.42f);

    /// <summary>Space between the screen's edge and what stays on it during play, in canvas units.</summary>
    public const float Margin = 16f;

    /// <summary>Corners of buttons in play, of name rows and of name fields.</summary>
    public const float ControlRadius = 12f;

    /// <summary>Corners of panels and chips, and the roundest a menu button gets.</summary>
    public const float CornerRadius = 14f;

    public const float SheetRadius = 22f;

    /// <summary>The fine border of a panel in play.</summary>
    public const float BorderWidth = 1.5f;

    public const float SheetBorderWidth = 2f;
}
