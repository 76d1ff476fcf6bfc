/*
 * Drives keyboard focus through real frames: each test builds one screen, feeds keys or clicks
 * into `InputFeed`, runs a `Step`, then reads `UiFocus.Focused`, `UiInput.Focused` and the
 * `clicked` list. Button handlers append their names to `clicked`, so its order and length show
 * which buttons fired and how often. `BuildScreen` has to run first, because it fills the `menu`,
 * `shade` and `field` members that the tests switch on, cover or edit.
 */
using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Tests.Support;
using static PartyDeck.Tests.Support.FocusWalk;

namespace PartyDeck.Tests.Platform.Ui;

/// <summary>
/// Keyboard focus: Tab and Shift+Tab go round what a click could reach inside tab groups, Enter and Space click,
/// and Tab is left to the game while no tab group offers anything.
/// </summary>
public class FocusTests : EngineTest
{
    private readonly List<string> clicked = [];
    private SceneObject menu = null!;
    private SceneObject shade = null!;
    private TextInputField field = null!;

    /// <summary>A tab group with three buttons and a field, a button outside it, and a shade with its own button.</summary>
    private void BuildScreen()
    {
        LoadScene("A", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var outside = UiKit.At(canvas, "Outside", 700f, 20f, 80f, 40f);
            outside.AddComponent<Button>().Then(() => clicked.Add("Outside"));

            menu = UiKit.At(canvas, "Menu", 0f, 0f, 800f, 720f);
            menu.AddComponent<TabGroup>();
            foreach (var (name, y) in new[] { ("One", 100f), ("Two", 200f), ("Three", 300f) })
            {
                UiKit.At(menu, name, 100f, y, 80f, 40f).AddComponent<Button>().Then(() => clicked.Add(name));
            }

            field = UiKit.At(menu, "Field", 100f, 400f, 80f, 40f).AddComponent<TextInputField>();
            // An inactive button and a non-interactable one sit below the field, so a Tab walk
            // that wraps from Field straight to One proves both are skipped.
            var hidden = UiKit.At(menu, "Hidden", 100f, 500f, 80f, 40f);
            hidden.AddComponent<Button>();
            hidden.SetActive(false);
            var off = UiKit.At(menu, "Disabled", 100f, 600f, 80f, 40f).AddComponent<Button>();
            off.Interactable = false;

            // The shade is created after the menu and has the same 800 by 720 box, so once active
            // it lies over every menu button. It starts inactive, which leaves the menu reachable
            // until a test shows it.
            shade = UiKit.At(canvas, "Shade", 0f, 0f, 800f, 720f);
            shade.AddComponent(new Panel { BlocksPointer = true });
            shade.AddComponent<TabGroup>();
            UiKit.At(shade, "Close", 300f, 300f, 80f, 40f).AddComponent<Button>().Then(() =>
            {
                clicked.Add("Close");
                // Closing from inside the click handler lets a test check that focus returns to
                // the covered button within the same frame.
                shade.SetActive(false);
            });
            shade.SetActive(false);
        });
        Screen.SetSize(800, 720);
        Step();
    }

    [Fact]
    public void TabGoesRoundTheTabGroupInDrawingOrderAndShiftTabGoesBack()
    {
        BuildScreen();

        Assert.Equal(["One", "Two", "Three", "Field", "One"], Walk(Key.Tab, 5));
        // The walk continues from One, where the forward walk ended, so the first step back wraps
        // to Field.
        Assert.Equal(["Field", "Three", "Two", "One", "Field"], Walk(Key.BackTab, 5));
    }

    [Fact]
    public void EnterAndSpaceClickTheFocusedButtonAndAClickPutsTheFocusAway()
    {
        BuildScreen();
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Enter);
        Press(Key.Space);
        Assert.Equal(["Two", "Two"], clicked);
        Assert.True(UiFocus.Focused!.IsFocused);

        // The point (5, 5) lies inside the menu's box but on none of its buttons, so the click
        // changes focus without adding a name.
        InputFeed.Click(new Vector2(5f, 5f));
        Step();
        Assert.Null(UiFocus.Focused);
        Press(Key.Enter);
        Assert.Equal(["Two", "Two"], clicked);
        // With nothing focused, Enter is not consumed by the interface and still reaches the game
        // as a pressed key.
        Assert.True(Keyboard.WasPressed(Key.Enter));
    }

    [Fact]
    public void UnderAShadeTabReachesOnlyItsButtonsAndTheCoveredFocusComesBackAfter()
    {
        BuildScreen();
        Press(Key.Tab);
        Press(Key.Tab);
        shade.SetActive(true);
        Step();

        Assert.Null(UiFocus.Focused);
        Assert.Equal(["Close", "Close"], Walk(Key.Tab, 2));
        Press(Key.Enter);

        Assert.Equal(["Close"], clicked);
        // Enter clicked Close, which hid the shade, and the same step gave focus back to Two
        // without another Tab.
        Assert.Equal("Two", UiFocus.Focused?.Owner.Name);
    }

    [Fact]
    public void TabIsTheGamesWhileNoTabGroupOffersAnything()
    {
        BuildScreen();
        // Outside is still active here, but it belongs to no tab group, so it does not count as
        // something Tab could reach.
        menu.SetActive(false);
        Step();

        Press(Key.Tab);

        Assert.True(Keyboard.WasPressed(Key.Tab));
        Assert.Null(UiFocus.Focused);
        Press(Key.Space);
        Assert.True(Keyboard.WasPressed(Key.Space));
        Assert.Empty(clicked);
    }

    [Fact]
    public void TabFromAFieldEndsItsEditAsTabAndMovesOn()
    {
        BuildScreen();
        Key? endedWith = null;
        // The key is read inside the handler, which proves `EndKey` is already set when the
        // end-of-edit callbacks run.
        field.OnEndEdit.Add(() => endedWith = field.EndKey);
        UiInput.Focus(field);
        InputFeed.Type("Ann");
        Step();

        Press(Key.Tab);

        Assert.Equal(Key.Tab, endedWith);
        Assert.Equal("Ann", field.Text);
        Assert.Null(UiInput.Focused);
        // Field is the last of the four stops, so moving on from it wraps to One.
        Assert.Equal("One", UiFocus.Focused?.Owner.Name);
    }

    [Fact]
    public void AShortcutUnderAShadeWaitsAsItsButtonDoes()
    {
        BuildScreen();
        var one = World.Find("One")!.GetComponent<Button>()!;
        one.Shortcut = Key.Escape;
        shade.SetActive(true);
        Step();

        Press(Key.Escape);
        Assert.Empty(clicked);

        shade.SetActive(false);
        Step();
        Press(Key.Escape);
        Assert.Equal(["One"], clicked);
    }

    private static void Press(Key key)
    {
        InputFeed.KeyDown(key);
        Step();
    }
}
