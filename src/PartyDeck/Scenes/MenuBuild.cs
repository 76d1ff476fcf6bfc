namespace PartyDeck.Scenes;

public enum MenuBuild
{
    /// <summary>The menu with the notice (MenuManager), offering both editions.</summary>
    Standard,

    /// <summary>The menu without the notice (MenuManagerApple), playing every mode in "Game Scene".</summary>
    Penalty,
}
