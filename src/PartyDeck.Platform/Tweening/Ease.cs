namespace PartyDeck.Platform.Tweening;

public enum Ease
{
    Linear,

    /// <summary>Starts slowly and speeds up: t².</summary>
    InQuad,

    /// <summary>Starts fast and slows down; for UI motion.</summary>
    OutQuad,

    /// <summary>Slow, fast, slow; for UI motion.</summary>
    InOutQuad,

    /// <summary>Overshoots a little and settles; for UI pops.</summary>
    OutBack,
}
