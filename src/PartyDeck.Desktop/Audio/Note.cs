namespace PartyDeck.Desktop.Audio;

/// <summary>
/// One tone of an effect: it starts At seconds in, swells over Attack, dies away with the time constant
/// Decay (higher partials sooner) and is faded out over Release once Length has passed. A GlideTo pitch
/// bends it there over its length.
/// </summary>
internal sealed record Note(float At, float Length, float Hz, float Gain, Timbre Timbre, float Attack, float Decay, float Release, float GlideTo = 0f);
