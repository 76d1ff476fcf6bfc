namespace PartyDeck.Platform.Preferences;

/// <summary>What is wrong with a preferences file, as words that follow "The preferences file X".</summary>
internal static class PreferenceFaultText
{
    private static readonly Dictionary<PreferenceFault, string> Texts = new()
    {
        [PreferenceFault.Empty] = "is empty",
        [PreferenceFault.CutOff] = "is cut off before its end",
        [PreferenceFault.NotJson] = "is not valid JSON",
        [PreferenceFault.NotAnObject] = "does not hold a JSON object",
        [PreferenceFault.TrailingText] = "has stray text after its end",
        [PreferenceFault.TooLarge] = "is too large to be a {0}",
    };

    /// <param name="fileNoun">What the file is meant to be: "preferences file".</param>
    public static string Describe(PreferenceFault fault, string fileNoun = "preferences file") =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts[fault], fileNoun);
}
