using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Scenes;

/// <summary>
/// Which build of the menu this process runs: the default one with the responsible-drinking notice, or the
/// penalty build (launch option --edition penalty) whose menu has no notice and plays in "Game Scene".
/// </summary>
public static class Build
{
    public static MenuBuild Menu { get; set; } = MenuBuild.Standard;

    static Build() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => Menu = MenuBuild.Standard;
}
