namespace PartyDeck.Desktop.Options;

/// <summary>
/// One command-line option: its name, the placeholder for its value (null for a flag), what --help says,
/// and how it is applied. Apply returns an error text (without the option name) or null.
/// </summary>
internal sealed record OptionDefinition(string Name, string? Value, string Help, Func<LaunchOptions, string, string?> Apply);
