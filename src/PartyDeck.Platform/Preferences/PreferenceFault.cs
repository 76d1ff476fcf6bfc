namespace PartyDeck.Platform.Preferences;

/// <summary>Why a preferences file as a whole could not be used.</summary>
internal enum PreferenceFault
{
    None,
    Empty,
    CutOff,
    NotJson,
    NotAnObject,
    TrailingText,
    TooLarge,
}
