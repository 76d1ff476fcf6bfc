/*
 * Follows the muted mark through the menu and the real game scenes at seven window sizes, and
 * checks that it comes and goes with the volume level. AssertShownClear does the geometry: it runs
 * the layout, finds the mark in the draw order, and looks at what is drawn after it and what lies
 * beneath it. It must be called again after each change of screen, as it judges only the current
 * picture. The sound is switched by the M key, the sound button or a stored preference.
 */
using PartyDeck.Audio;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// While the sound is off a small mark says so on every screen, the menu's and the table's, over their shades
/// too, clear of every control, at every window size; it goes when the sound comes back.
/// </summary>
public class MutedMarkTests : MenuSceneTest
{
    /// <summary>
    /// Wide, square and tall windows, from very small to very large, since the room around the mark
    /// depends on both shape and scale.
    /// </summary>
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 320, 240 }, { 800, 600 }, { 1280, 720 }, { 3840, 2160 }, { 1000, 1000 }, { 720, 1280 }, { 1080, 1920 },
    };

    private static SceneObject? Mark() => Find(MutedMark.Name + "/Muted Pill");

    private static ScreenRect Rect(SceneObject obj) => obj.GetComponent<UiRect>()!.Rect;

    /// <summary>
    /// Half a pixel of contact is allowed for rounding: a box ending at 100 and one starting at
    /// 99.6 do not overlap, while a start at 99 does.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>The mark is shown, whole in the window, drawn over everything, and over no control or panel but shades.</summary>
    private static void AssertShownClear(string where)
    {
        UiLayout.Run();
        var mark = Mark();
        Assert.True(mark != null, $"no mark {where}");
        var rect = Rect(mark);
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= Screen.Width + 0.5f && rect.Bottom <= Screen.Height + 0.5f,
            $"the mark lies outside the window {where}");
        var order = UiLayout.DrawOrder;
        var index = order.ToList().IndexOf(mark!);
        // Later in the draw order means on top, so only the mark's own caption or inactive objects
        // may follow it.
        Assert.True(order.Skip(index + 1).All(static o => o.Name == "Muted Caption" || !o.ActiveInHierarchy), $"something is drawn over the mark {where}");
        // What counts as covered is a button, or a visible panel that lets the pointer through. A
        // shade blocks the pointer, so it drops out here and the mark may lie over it.
        var under = order.Take(index)
            .Where(static o => o.ActiveInHierarchy && o.Name is not ("Background" or MutedMark.Name)
                && (o.GetComponent<Button>() != null || o.GetComponent<Panel>() is { Color.A: > 0f, BlocksPointer: false }))
            .Where(o => Overlap(Rect(o), rect))
            .Select(static o => o.Name)
            .ToList();
        Assert.True(under.Count == 0, $"the mark lies over {string.Join(", ", under)} {where}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void OffShowsTheMarkOnEveryScreenOfTheMenuAndTheTableAndOnGivesItBack(int width, int height)
    {
        Screen.SetSize(width, height);
        Launch();
        Assert.Null(Mark());

        // The notice has no field to type in, so M acts as the mute key here.
        Press(Key.M);
        Assert.Equal(VolumeLevel.Off, Volume.Level);
        AssertShownClear($"over the notice at {width}x{height}");

        Click("Confirm Button");
        AssertShownClear($"on the player screen at {width}x{height}");
        Click("Mode Screen Button");
        AssertShownClear($"on the mode screen at {width}x{height}");
        Assert.Equal("Sound: Off", Text("Sound Button"));
        Click("Classic Rules Button");
        AssertShownClear($"over the rules at {width}x{height}");
        Press(Key.Escape);

        // The real game scenes, where the menu's tests stand in their own.
        GameSetup.RegisterScenes();
        // Reached only after the real scenes are registered; from here on the checks run against
        // the game's own dialogs and table.
        Click("Classic Entry");
        Step();
        Assert.Equal(SceneNames.AndroidGameScene, SceneManager.Current!.Name);
        AssertShownClear($"over the start dialog at {width}x{height}");
        Click("Game Start Dialog/Box/Start");
        Step(50);
        AssertShownClear($"at the table at {width}x{height}");
        Click("Pause Button");
        AssertShownClear($"over the pause dialog at {width}x{height}");

        Press(Key.M);
        Assert.NotEqual(VolumeLevel.Off, Volume.Level);
        Assert.Null(Mark());
    }

    [Fact]
    public void TheMarkFollowsTheSoundHoweverItIsTurnedOffAndAStoredOffShowsItAtOnce()
    {
        // Stored before the launch, so the mark has to come from the saved level and not from a
        // key or a click.
        PreferenceStore.SetString(Volume.PreferenceKey, "off");
        LaunchToPlayers();
        Assert.NotNull(Mark());

        Click("Mode Screen Button");
        Click("Sound Button");
        Assert.Equal(VolumeLevel.Quiet, Volume.Level);
        Assert.Null(Mark());
        // The button goes round four levels: one click led from Off to Quiet, and three more come
        // back to Off.
        for (var press = 0; press < 3; press++)
        {
            Click("Sound Button");
        }

        Assert.Equal(VolumeLevel.Off, Volume.Level);
        Assert.NotNull(Mark());
    }
}
