namespace PartyDeck.Desktop.Rendering;

/// <summary>Orders see-through things back to front, so each blends over what lies behind it.</summary>
internal static class FarthestFirst
{
    /// <summary>A comparison kept once: sorting a list with an IComparer makes a new delegate on every call.</summary>
    public static readonly Comparison<Drawable> Order = static (x, y) => y.Distance.CompareTo(x.Distance);
}
