using PartyDeck.Platform.Frames;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// How a frame went: whether it was drawn, why it ran, how long the loop waited for it beyond a frame time, and
/// whether the window was aside (minimised or out of focus) when it ran.
/// </summary>
internal readonly record struct FrameRun(int Frame, bool Drawn, RedrawReason RanFor, double WaitedBefore, bool Aside);
