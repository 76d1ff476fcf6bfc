using PartyDeck.Platform;

namespace PartyDeck.Desktop.Host;

/// <summary>How a frame went: whether it was drawn, why it ran, and how long the loop waited for it beyond a frame time.</summary>
internal readonly record struct FrameRun(int Frame, bool Drawn, RedrawReason RanFor, double WaitedBefore);
