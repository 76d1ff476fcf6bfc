namespace PartyDeck.Scenes;

/// <summary>Scenes for development and the window tests; the desktop helper fills these in.</summary>
public static class DevScenes
{
    public static void Register()
    {
    }
}
