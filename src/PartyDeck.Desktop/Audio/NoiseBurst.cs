namespace PartyDeck.Desktop.Audio;

/// <summary>
/// Noise through a band-pass filter whose centre sweeps from FromHz to ToHz over Length; Q narrows the band.
/// It has the same envelope as a <see cref="Note"/>.
/// </summary>
internal sealed record NoiseBurst(float At, float Length, float Gain, float FromHz, float ToHz, float Q, float Attack, float Decay, float Release);
