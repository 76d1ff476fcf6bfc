namespace PartyDeck.Platform.Preferences;

/// <summary>Where the preference store keeps its values between launches.</summary>
internal interface IPreferenceStorage
{
    /// <summary>The values kept so far, with a sentence for each problem met while reading them.</summary>
    PreferenceLoad Load();

    /// <summary>Keeps a copy of values; returns null, or one sentence saying why they could not be kept.</summary>
    string? Save(IReadOnlyDictionary<string, object> values);
}
