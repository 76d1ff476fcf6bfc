namespace PartyDeck.Desktop.Host;

/// <summary>A monitor's part of the screen, in screen coordinates.</summary>
internal readonly record struct MonitorArea(int X, int Y, int Width, int Height);
