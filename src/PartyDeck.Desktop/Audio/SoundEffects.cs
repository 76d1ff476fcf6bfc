using PartyDeck.Audio;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// Every sound of the game, as data: what each cue is made of, how long it lasts and how loud it peaks.
/// Everything is in C major, so sounds that overlap stay in tune with each other; the attacks are a few
/// milliseconds at least, so nothing starts with a click; the table turn is the faintest and the two
/// cadences the loudest.
/// </summary>
internal static class SoundEffects
{
    private const float C4 = 261.63f;
    private const float E4 = 329.63f;
    private const float F4 = 349.23f;
    private const float G4 = 392.00f;
    private const float A4 = 440.00f;
    private const float B4 = 493.88f;
    private const float C5 = 523.25f;
    private const float D5 = 587.33f;
    private const float E5 = 659.26f;
    private const float G5 = 783.99f;
    private const float A5 = 880.00f;
    private const float C6 = 1046.50f;
    private const float E6 = 1318.51f;

    private static readonly Timbre Pure = new((1f, 1f));
    private static readonly Timbre Mellow = new((1f, 1f), (2f, 0.25f), (3f, 0.08f));
    private static readonly Timbre Horn = new((1f, 1f), (2f, 0.55f), (3f, 0.35f), (4f, 0.2f), (5f, 0.1f));

    /// <summary>A small struck bell: the partials of a free bar, out of tune with each other, which is what sounds metallic.</summary>
    private static readonly Timbre Bell = new((1f, 1f), (2.756f, 0.5f), (5.404f, 0.25f), (8.933f, 0.08f));

    public static readonly IReadOnlyList<(SoundCue Cue, SoundEffect Effect)> All =
    [
        // Paper rushing upwards as the card leaves the table, a flick as it turns over, a fifth rising under it.
        (SoundCue.CardLift, new SoundEffect(0.36f, 0.42f,
            [new Note(0f, 0.26f, G4, 0.22f, Pure, 0.04f, 0.2f, 0.08f, GlideTo: D5)],
            [new NoiseBurst(0f, 0.26f, 1f, 700f, 2600f, 1.2f, 0.05f, 0.14f, 0.08f),
             new NoiseBurst(0.13f, 0.03f, 0.5f, 3200f, 3200f, 2f, 0.004f, 0.012f, 0.02f)])),

        // Soft: a muted tap and a quiet C and G, as the card settles in front of the camera.
        (SoundCue.CardArrive, new SoundEffect(0.4f, 0.3f,
            [new Note(0f, 0.3f, C5, 0.6f, Mellow, 0.006f, 0.12f, 0.08f),
             new Note(0.01f, 0.3f, G5, 0.32f, Mellow, 0.006f, 0.1f, 0.08f)],
            [new NoiseBurst(0f, 0.05f, 0.7f, 600f, 180f, 0.8f, 0.003f, 0.03f, 0.03f)])),

        // A swish falling from bright to dull as the card is thrown aside.
        (SoundCue.Discard, new SoundEffect(0.3f, 0.45f,
            [],
            [new NoiseBurst(0f, 0.15f, 1f, 3600f, 450f, 1f, 0.025f, 0.12f, 0.1f)])),

        // Clink, clink: two strikes a major third apart, each with a touch of bright noise.
        (SoundCue.CrownOff, new SoundEffect(0.6f, 0.45f,
            [new Note(0f, 0.5f, C6, 1f, Bell, 0.0015f, 0.1f, 0.05f),
             new Note(0.07f, 0.45f, E6, 0.7f, Bell, 0.0015f, 0.13f, 0.05f)],
            [new NoiseBurst(0f, 0.02f, 0.3f, 5000f, 5000f, 1.5f, 0.001f, 0.008f, 0.01f),
             new NoiseBurst(0.07f, 0.02f, 0.2f, 5000f, 5000f, 1.5f, 0.001f, 0.008f, 0.01f)])),

        // A short fanfare up the C major chord, after a breath that lets the crown's clink through first.
        (SoundCue.FourthKing, new SoundEffect(1.25f, 0.62f,
            [new Note(0.12f, 0.11f, C5, 0.8f, Horn, 0.012f, 0.5f, 0.04f),
             new Note(0.24f, 0.11f, E5, 0.8f, Horn, 0.012f, 0.5f, 0.04f),
             new Note(0.36f, 0.11f, G5, 0.8f, Horn, 0.012f, 0.5f, 0.04f),
             .. Chord(0.48f, 0.55f, 0.015f, 0.6f, 0.2f, (C6, 0.9f), (G5, 0.45f), (E5, 0.4f))],
            [])),

        // The end: F, G, then C major, the top voice climbing C, D, E, the last chord left to ring.
        (SoundCue.GameOver, new SoundEffect(2.5f, 0.62f,
            [.. Chord(0f, 0.42f, 0.03f, 0.9f, 0.08f, (F4, 0.5f), (A4, 0.45f), (C5, 0.55f)),
             .. Chord(0.45f, 0.42f, 0.03f, 0.9f, 0.08f, (G4, 0.5f), (B4, 0.45f), (D5, 0.55f)),
             .. Chord(0.9f, 1.2f, 0.04f, 1.1f, 0.4f, (C4, 0.5f), (E4, 0.4f), (G4, 0.45f), (C5, 0.45f), (E5, 0.6f))],
            [])),

        // A short, soft tick.
        (SoundCue.Click, new SoundEffect(0.07f, 0.22f,
            [new Note(0f, 0.04f, E6, 1f, Mellow, 0.0015f, 0.012f, 0.02f)],
            [new NoiseBurst(0f, 0.01f, 0.4f, 2500f, 2500f, 1f, 0.001f, 0.006f, 0.01f)])),

        // The notice's confirmation: a warm fourth, E up to A.
        (SoundCue.Confirm, new SoundEffect(0.55f, 0.38f,
            [new Note(0f, 0.12f, E5, 0.8f, Mellow, 0.006f, 0.18f, 0.08f),
             new Note(0.09f, 0.3f, A5, 0.9f, Mellow, 0.006f, 0.22f, 0.12f)],
            [])),

        // Faint felt brushed under a hand; raised at most a few times a second while the table turns.
        (SoundCue.TableTurn, new SoundEffect(0.24f, 0.1f,
            [],
            [new NoiseBurst(0f, 0.16f, 1f, 350f, 900f, 0.7f, 0.05f, 0.1f, 0.06f)])),
    ];

    /// <summary>Horn notes struck together, each with its own pitch and gain and the same envelope.</summary>
    private static Note[] Chord(float at, float length, float attack, float decay, float release, params (float Hz, float Gain)[] voices) =>
        [.. voices.Select(v => new Note(at, length, v.Hz, v.Gain, Horn, attack, decay, release))];

    public static SoundEffect For(SoundCue cue)
    {
        foreach (var (each, effect) in All)
        {
            if (each == cue)
            {
                return effect;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(cue), cue, "No sound effect for this cue.");
    }
}
