using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Places the screen UI of the current scene: every element's rectangle for the current screen size, and
/// the drawing order. It runs inside the engine's frame whenever the scene's shape or the screen changed,
/// so what the game hit-tests and what the screen shows are the same rectangles; drawing only reads them.
/// </summary>
public static class UiLayout
{
    private static readonly List<SceneObject> Order = [];
    private static readonly List<Canvas> Canvases = [];
    private static Scene? laidOut;
    private static int laidOutChanges;
    private static int laidOutWidth;
    private static int laidOutHeight;

    /// <summary>Every active UI element of the last layout, in drawing order (later on top).</summary>
    public static IReadOnlyList<SceneObject> DrawOrder => Order;

    /// <summary>Computes every rectangle for the current screen size and rebuilds the drawing order.</summary>
    public static void Run()
    {
        Order.Clear();
        Canvases.Clear();
        var scene = SceneManager.Current;
        laidOut = scene;
        laidOutChanges = scene?.Changes ?? 0;
        laidOutWidth = Screen.Width;
        laidOutHeight = Screen.Height;
        if (scene == null)
        {
            return;
        }

        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Canvas>() is { } canvas && objects[i].ActiveInHierarchy)
            {
                Canvases.Add(canvas);
            }
        }

        Canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        var screen = new ScreenRect(0f, 0f, Screen.Width, Screen.Height);
        for (var c = 0; c < Canvases.Count; c++)
        {
            var canvas = Canvases[c];
            canvas.Fit(Screen.Width, Screen.Height);
            LayoutChildren(canvas.Owner, screen, canvas.Scale);
        }
    }

    /// <summary>Runs the layout if anything it depends on changed since it last ran; true when it ran.</summary>
    internal static bool RunIfChanged()
    {
        var scene = SceneManager.Current;
        if (scene != laidOut || (scene != null && scene.Changes != laidOutChanges)
            || Screen.Width != laidOutWidth || Screen.Height != laidOutHeight)
        {
            Run();
            return true;
        }

        return false;
    }

    static UiLayout() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        Order.Clear();
        Canvases.Clear();
        laidOut = null;
        laidOutChanges = 0;
        laidOutWidth = 0;
        laidOutHeight = 0;
    }

    private static void LayoutChildren(SceneObject parent, in ScreenRect parentRect, float scale)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            rect.Layout(parentRect, scale);
            Order.Add(child);
            LayoutChildren(child, rect.Rect, scale);
        }
    }
}
