using System.Diagnostics.CodeAnalysis;

namespace PartyDeck.Platform.Scenes;

public static class SceneObjectExtensions
{
    /// <summary>True for a reference to a live object; null and destroyed objects read as absent.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? obj) => obj is { IsDestroyed: false };
}
