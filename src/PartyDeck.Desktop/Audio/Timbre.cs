namespace PartyDeck.Desktop.Audio;

/// <summary>What a tone is made of: partials as multiples of its pitch, each with its gain relative to the first.</summary>
internal sealed record Timbre(params (float Ratio, float Gain)[] Partials);
