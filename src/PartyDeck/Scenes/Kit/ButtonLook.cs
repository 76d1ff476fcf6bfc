using PartyDeck.Platform.Rendering;

namespace PartyDeck.Scenes.Kit;

/// <summary>A button's colours in each state and its caption's ink; no disabled colour keeps the button's own.</summary>
public sealed record ButtonLook(Rgba Face, Rgba Hover, Rgba Pressed, Rgba Caption, Rgba? Disabled = null);
