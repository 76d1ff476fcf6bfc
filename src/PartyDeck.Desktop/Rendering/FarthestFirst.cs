namespace PartyDeck.Desktop.Rendering;

/// <summary>Orders see-through things back to front, so each blends over what lies behind it.</summary>
internal sealed class FarthestFirst : IComparer<Drawable>
{
    public static readonly FarthestFirst Instance = new();

    public int Compare(Drawable x, Drawable y) => y.Distance.CompareTo(x.Distance);
}
