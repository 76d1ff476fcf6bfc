using PartyDeck.Platform.Files;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// The native Linux download on a hostile machine: its own files missing or damaged, a low address-space limit,
/// an open-file limit of a few descriptors. Each ends in one sentence and a status, never a .NET stack trace, a
/// bus error or a silent segmentation fault; at the file limit the game plays on and says its saves fail.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class HostileMachineTests(DisplayFixture display) : WindowTest(display), IDisposable
{
    private readonly string unpacked = Directory.CreateTempSubdirectory("partydeck-hostile-").FullName;

    private readonly string elsewhere = Directory.CreateTempSubdirectory("partydeck-hostile-run-").FullName;

    /// <summary>
    /// Closes every descriptor but the standard three that the shell was handed, so that a limit leaves the game the
    /// same room whatever the test runner had open.
    /// </summary>
    private const string CloseInherited = "for f in /proc/$$/fd/*; do n=${f##*/}; [ \"$n\" -gt 2 ] && eval \"exec $n>&-\" 2>/dev/null; done;";

    /// <summary>A user id with no entry in the user database, so no home of its own.</summary>
    private const int UnknownAccount = 48611;

    /// <summary>Each damage: the file, relative to the install, and what is done to it.</summary>
    private static readonly (string File, string Damage, string Says)[] Damages =
    [
        ("libraylib.so", "missing", "is missing"),
        ("libraylib.so", "empty", "is empty"),
        ("libraylib.so", "garbage", "is not a library"),
        ("libraylib.so", "cut short", "is cut short"),
        ("libHarfBuzzSharp.so", "missing", "is missing"),
        ("libHarfBuzzSharp.so", "cut short", "is cut short"),
        ("assets/fonts/DejaVuSans.ttf", "missing", "is missing"),
        ("assets/fonts/DejaVuSans-Bold.ttf", "cut short", "is cut short"),
        ("assets/fonts/Comfortaa-Bold.ttf", "changed inside", "is damaged"),
        ("assets/fonts/DejaVuSans.ttf", "garbage", "is not a font"),
    ];

    [ReleaseFact(Artifact.LinuxArchive, window: true)]
    public void ADamagedInstallSaysWhichFileInOneSentenceAndToReinstall()
    {
        DesktopProcess.RequireDisplay();
        foreach (var (file, damage, says) in Damages)
        {
            var program = Unpack();
            var path = Path.Combine(Path.GetDirectoryName(program)!, file);
            Damage(path, damage);

            var (exit, output, errors) = Run(program, []);

            Assert.True(exit == 2, $"{file} {damage}: exit {exit}, {errors}");
            Assert.Equal("", output);
            Assert.Equal($"PartyDeck cannot start because its file {PathText.Shown(path)} {says}; reinstall PartyDeck.\n", errors);
            Directory.Delete(Path.GetDirectoryName(program)!, recursive: true);
        }
    }

    [ReleaseFact(Artifact.LinuxArchive, window: true)]
    public void ALowAddressSpaceLimitIsSaidRatherThanASegmentationFault()
    {
        DesktopProcess.RequireDisplay();
        var (exit, output, errors) = Run(Unpack(), [], "ulimit -v 2000000");

        Assert.True(exit == 2, $"exit {exit}: {errors}");
        Assert.Equal("", output);
        Assert.StartsWith("PartyDeck cannot start because its address space is limited to 1,953 MB (ulimit -v), and it needs about ", errors, StringComparison.Ordinal);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// With 12 descriptors the game starts, muted, and its saves find none left; with 20 it plays with sound too. A
    /// failed save used to throw out of the log that said it.
    /// </summary>
    [ReleaseFact(Artifact.LinuxArchive, window: true)]
    public void AtAnOpenFileLimitTheGamePlaysOnAndSaysItsSavesFail()
    {
        DesktopProcess.RequireDisplay();
        var program = Unpack();
        foreach (var (limit, mute) in (ReadOnlySpan<(int, bool)>)[(12, true), (20, false)])
        {
            var prefs = Path.Combine(elsewhere, $"limit-{limit}.json");
            string[] arguments = ["--prefs", prefs, "--size", "640x360", "--frames", "240", "--print-labels", "--stats", .. mute ? (string[])["--mute"] : []];
            using var running = DesktopProcess.StartPublished("bash", ["-c", $"{CloseInherited} ulimit -n {limit} && exec \"$0\" \"$@\"", program, .. arguments], elsewhere);
            running.WaitForLine("first frame shown");
            var window = Xdotool.WindowOf(running.Id);
            Xdotool.Run("key", "--window", window, "--delay", "100", "Return");
            Thread.Sleep(300);
            Xdotool.Run("type", "--window", window, "--delay", "40", "Ann");
            Xdotool.Run("key", "--window", window, "Return");
            var (exit, output, errors) = running.WaitForExit();

            Assert.True(exit == 0, $"limit {limit}: exit {exit}, {errors}");
            Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
            Assert.Contains("label: Name: Ann\n", output, StringComparison.Ordinal);
            var failed = $"Preferences cannot be saved to {prefs} because the game may open no more files (it is at its open-file limit), so changes last only until the game is closed.";
            if (mute)
            {
                Assert.Equal(failed + "\n", errors);
            }

            if (errors.Contains(failed, StringComparison.Ordinal))
            {
                Assert.Contains($"label: Preference Message: {failed}\n", output, StringComparison.Ordinal);
            }
        }
    }

    /// <summary>
    /// An account the user database does not know, HOME unset, empty or relative: the preferences used to go under
    /// the folder the game was started from. Now they stay in memory, said once, and nothing is written anywhere.
    /// </summary>
    [ReleaseFact(Artifact.LinuxArchive, window: true, asAnotherAccount: true)]
    public void WithNoHomeAtAllTheSettingsStayInMemoryAndNothingIsWrittenWhereTheGameStarted()
    {
        // The class's own display takes local clients without a cookie, which the unknown account could not read.
        var program = Unpack();
        var started = Directory.CreateDirectory(Path.Combine(elsewhere, "started-here")).FullName;
        foreach (var folder in (string[])[unpacked, elsewhere])
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }

        File.SetUnixFileMode(started, (UnixFileMode)0x1FF); // rwxrwxrwx: the unknown account may write here, and must not
        foreach (var home in (string?[])[null, "", "relative/home"])
        {
            var environment = "env -u XAUTHORITY " + (home == null ? "-u HOME" : $"HOME='{home}'") + $" DISPLAY={Display.Name}";
            using var running = DesktopProcess.StartPublished("bash",
                ["-c", $"{environment} setpriv --reuid={UnknownAccount} --regid={UnknownAccount} --clear-groups \"$0\" \"$@\"", program,
                 "--frames", "30", "--mute", "--size", "320x240", "--print-labels"], started);
            var (exit, output, errors) = running.WaitForExit();

            Assert.True(exit == 0, $"HOME {home ?? "unset"}: exit {exit}, {errors}");
            Assert.Equal(PartyDeck.Platform.Preferences.PreferenceStore.NoHomeSentence + "\n", errors);
            Assert.Contains($"label: Preference Message: {PartyDeck.Platform.Preferences.PreferenceStore.NoHomeSentence}\n", output, StringComparison.Ordinal);
            Assert.Empty(Directory.EnumerateFileSystemEntries(started));
        }
    }

    public void Dispose()
    {
        Directory.Delete(unpacked, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }

    /// <summary>A fresh copy of the download, unpacked; the path of its program.</summary>
    private string Unpack()
    {
        var into = Directory.CreateDirectory(Path.Combine(unpacked, Guid.NewGuid().ToString("N"))).FullName;
        Command.Succeed("tar", "-xzf", ReleaseArtifacts.Require(Artifact.LinuxArchive), "-C", into);
        return Path.Combine(into, ReleaseArtifacts.TopFolder(Artifact.LinuxArchive), "partydeck");
    }

    private (int Exit, string Output, string Errors) Run(string program, string[] arguments, string limit = "true")
    {
        using var running = DesktopProcess.StartPublished("bash",
            ["-c", $"{limit} && exec \"$0\" \"$@\"", program, "--prefs", Path.Combine(elsewhere, "prefs.json"), "--frames", "3", "--mute", .. arguments], elsewhere);
        return running.WaitForExit();
    }

    private static void Damage(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 100_000).Select(static i => (byte)(i * 7919 % 251))]);
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "changed inside":
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(path, bytes);
                break;
        }
    }
}
