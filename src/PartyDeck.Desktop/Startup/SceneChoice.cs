using PartyDeck.Dev;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// Registers the scenes a run can load: the game's always, the development scenes only when --scene names
/// one of them, so that a game started the ordinary way never holds them.
/// </summary>
internal static class SceneChoice
{
    /// <summary>Null when the first scene can be loaded, else what is wrong, naming every scene there is.</summary>
    public static string? Register(string firstScene)
    {
        GameSetup.RegisterScenes();
        if (SceneManager.Exists(firstScene))
        {
            return null;
        }

        if (DevScenes.Names.Contains(firstScene, StringComparer.Ordinal))
        {
            DevScenes.Register();
            return null;
        }

        var known = string.Join(", ", SceneManager.Names.Concat(DevScenes.Names).Order(StringComparer.Ordinal).Select(static n => $"\"{n}\""));
        return $"--scene: there is no scene named \"{firstScene}\" (there are {known})";
    }
}
