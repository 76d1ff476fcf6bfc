using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The line at the foot of the roster that says a name was just removed and offers it back: "Ben removed ·
/// Undo", for a few seconds of real time, or until the roster changes some other way.
/// </summary>
internal sealed class RemovalNotice : Component
{
    public const double Seconds = 6.0;
    public const string Removed = " removed  \u00b7";
    public const string UndoCaption = "Undo";

    private double until = double.NaN;

    public TextLabel? label;
    public Button? undo;

    public bool Showing => Owner.ActiveSelf;

    /// <summary>The notice in a row of its own, a pill with the line running up to the Undo button on the right.</summary>
    public static RemovalNotice Build(SceneObject row)
    {
        UiKit.Tile(row, Theme.Glass, Theme.ControlRadius);
        var line = UiKit.Line(UiKit.Column(row, "Removed", 16f, 330f), "", 20f, 13f, FontFace.Bold, TextAlign.Right);
        line.Color = Theme.Muted;
        var button = UiKit.ButtonOn(UiKit.Middle(row, "Undo Button", 340f, 112f, 36f), UndoCaption, 36f, 20f, Theme.GoldButton);
        var notice = row.AddComponent(new RemovalNotice { label = line, undo = button });
        row.SetActive(false);
        return notice;
    }

    public void Show(string name)
    {
        if (label != null)
        {
            label.Text = Bidi.Isolate(name) + Removed;
        }

        Owner.SetActive(true);
        until = Time.UnscaledTime + Seconds;
        Redraw.WakeAt(until, RedrawReason.Countdown);
    }

    public void Hide()
    {
        until = double.NaN;
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Time.UnscaledTime >= until)
        {
            Hide();
        }
    }
}
