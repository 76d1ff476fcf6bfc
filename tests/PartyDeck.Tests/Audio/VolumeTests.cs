/*
 * Checks that the volume control, the M key, the stored preference and the sink that plays the
 * sounds agree, and that menu buttons raise their cues. The constructor installs a recording sink,
 * which keeps both the cues and the volume it was given, and the tests then drive the menu with
 * clicks and keys. The test of the next launch resets the class state between two uses of one
 * preference file. The allocation test swaps in the silent sink, so that recording is not
 * measured.
 */
using PartyDeck.Audio;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Tests.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Audio;

/// <summary>The volume: the menu's control, the M key, the preference that keeps it, and the menu's own sounds.</summary>
public class VolumeTests : MenuSceneTest
{
    private const string SoundButton = "Sound Button";

    private readonly RecordingSoundSink heard = new();

    public VolumeTests() => Sounds.Use(heard);

    [Fact]
    public void EveryButtonClicksAndTheNoticesConfirmationHasASoundOfItsOwn()
    {
        Launch();
        Click("Confirm Button");
        Click("Mode Screen Button");
        // Escape presses no button, yet it is expected to give the same Click as one, the third
        // cue in the list.
        Press(Key.Escape);

        Assert.Equal([SoundCue.Confirm, SoundCue.Click, SoundCue.Click], heard.Played);
    }

    [Fact]
    public void TheControlStepsUpFromNormalToLoudThenRoundThroughOffAndEachStepIsStoredShownAndHeard()
    {
        ToModeScreen();
        Assert.Equal("Sound: Normal", Text(SoundButton));

        var seen = new List<(string Stored, string Caption, VolumeLevel? Heard)>();
        // Four presses lead back to Normal, where the control began, so the round is shown to
        // close.
        for (var press = 0; press < 4; press++)
        {
            Click(SoundButton);
            seen.Add((PreferenceStore.GetString(Volume.PreferenceKey), Text(SoundButton), heard.Volume));
        }

        Assert.Equal(
        [
            ("loud", "Sound: Loud", VolumeLevel.Loud),
            ("off", "Sound: Off", VolumeLevel.Off),
            ("quiet", "Sound: Quiet", VolumeLevel.Quiet),
            ("normal", "Sound: Normal", VolumeLevel.Normal),
        ], seen);
    }

    [Fact]
    public void MMutesAndUnmutesToTheLevelItMutedAndTheCaptionFollows()
    {
        ToModeScreen();
        // Going to Loud first tells a remembered level from the default: an unmute that fell back
        // to Normal would fail below.
        Click(SoundButton);

        PressM();
        Assert.Equal((VolumeLevel.Off, "Sound: Off"), (Volume.Level, Text(SoundButton)));

        PressM();
        Assert.Equal((VolumeLevel.Loud, "Sound: Loud"), (Volume.Level, Text(SoundButton)));
        Assert.Equal(VolumeLevel.Loud, heard.Volume);
    }

    [Fact]
    public void InANameFieldMIsALetterAndTheSoundStaysOn()
    {
        LaunchToPlayers();
        // Without a focused field the M below would mute, so this precondition is checked first.
        Assert.NotNull(UiInput.Focused);

        PressM();

        Assert.Equal("m", UiInput.Focused!.Text);
        Assert.Equal((VolumeLevel.Normal, VolumeLevel.Normal), (Volume.Level, heard.Volume));
    }

    /// <summary>
    /// The null case stores nothing at all, and "LOUD" shows that case matters, since the control
    /// stores "loud".
    /// </summary>
    [Theory]
    [InlineData("quiet", VolumeLevel.Quiet)]
    [InlineData("off", VolumeLevel.Off)]
    [InlineData(null, VolumeLevel.Normal)]
    [InlineData("LOUD", VolumeLevel.Normal)]
    public void TheNextLaunchStartsAtTheStoredLevelAndAnythingElseReadsAsNormal(string? stored, VolumeLevel expected)
    {
        using var folder = new TempFolder();
        PreferenceStore.UseFile(folder.Prefs);
        if (stored != null)
        {
            PreferenceStore.SetString(Volume.PreferenceKey, stored);
        }

        // The file is all that carries over to the next launch, so it must be written before the
        // reset clears the state in memory.
        PreferenceStore.Flush();
        ClassState.ResetToProcessStart();

        PreferenceStore.UseFile(folder.Prefs);
        var next = new RecordingSoundSink();
        // Nothing runs between this call and the assertion, so the sink has to be told the stored
        // level as it is installed.
        Sounds.Use(next);

        Assert.Equal(expected, next.Volume);
    }

    [Fact]
    public void RaisingCuesAllocatesNothing()
    {
        // Each method is called once before measuring, so that one-time costs such as compilation
        // and static setup stay out of the count.
        Sounds.Use(SilentSoundSink.Instance);
        Sounds.Raise(SoundCue.Click);
        Sounds.RaiseAtMostEvery(SoundCue.TableTurn, 0.15f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Sounds.Raise(SoundCue.CardLift);
            Sounds.RaiseAtMostEvery(SoundCue.TableTurn, 0.15f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void PressM()
    {
        // A keyboard sends both a key and a character: the key can mute, while the character can
        // land in a focused field.
        InputFeed.KeyDown(Key.M);
        InputFeed.Character('m');
        Step();
    }

    private void ToModeScreen()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
    }
}
