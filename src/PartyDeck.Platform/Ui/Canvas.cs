using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// The root of a screen-space UI. Layout units are those of a reference canvas; one unit becomes
/// <see cref="Scale"/> pixels, chosen so that the reference box always fits the window.
/// </summary>
public sealed class Canvas : Component
{
    private float referenceWidth = 800f;
    private float referenceHeight = 720f;
    private int sortOrder;

    public float ReferenceWidth
    {
        get => referenceWidth;
        set
        {
            referenceWidth = value;
            MarkSceneChanged();
        }
    }

    public float ReferenceHeight
    {
        get => referenceHeight;
        set
        {
            referenceHeight = value;
            MarkSceneChanged();
        }
    }

    /// <summary>Canvases draw in ascending order; the last drawn is on top and gets the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            MarkSceneChanged();
        }
    }

    public float Scale { get; internal set; } = 1f;

    /// <summary>The scale a layout for a window of this size gives, for elements that fit themselves to the window.</summary>
    public float ScaleFor(int width, int height) => MathF.Max(0.05f, MathF.Min(width / ReferenceWidth, height / ReferenceHeight));

    internal void Fit(int width, int height) => Scale = ScaleFor(width, height);
}
