using System.Diagnostics;

namespace PartyDeck.Tests.Support;

/// <summary>
/// Starts the desktop program as a child process: raylib allows one window per process, so every
/// window test gets a process of its own. The program's build sits beside the tests.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    /// <summary>
    /// How long the output may stay open after the program ended. The readers are thread-pool work, which a suite
    /// of tests side by side can keep waiting for a while, so this is long; it is there for what never lets go.
    /// </summary>
    private static readonly TimeSpan OutputPatience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly System.Text.StringBuilder output = new();
    private readonly System.Text.StringBuilder errorOutput = new();
    private readonly Task reading;
    private readonly Task readingErrors;

    private DesktopProcess(Process process)
    {
        this.process = process;
        reading = Task.Run(() => Read(process.StandardOutput, output));
        readingErrors = Task.Run(() => Read(process.StandardError, errorOutput));
    }

    private string Output => Text(output);

    /// <summary>What the program has printed on standard error so far.</summary>
    public string Errors => Text(errorOutput);

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll");

    /// <summary>
    /// Starts the program; environment entries with a null value are removed from its environment. It plays no
    /// sound (--mute) unless the test is about sound: opening and closing a sound device costs every run time.
    /// </summary>
    public static DesktopProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, bool sound = false) =>
        Launch("dotnet", [ProgramPath, .. Muted(arguments, sound)], environment, workingDirectory: null);

    /// <summary>Starts a published build of the program (an executable of its own, or Wine running one) in the given working folder.</summary>
    public static DesktopProcess StartPublished(string executable, IEnumerable<string> arguments, string workingDirectory,
        IReadOnlyDictionary<string, string?>? environment = null) =>
        Launch(executable, arguments, environment, workingDirectory);

    private static IEnumerable<string> Muted(IEnumerable<string> arguments, bool sound) =>
        sound || arguments.Contains("--mute") ? arguments : ["--mute", .. arguments];

    private static DesktopProcess Launch(string file, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment, string? workingDirectory)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Environment.CurrentDirectory,
        };
        TestDisplay.ApplyTo(start);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return new DesktopProcess(Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start."));
    }

    /// <summary>Runs the program to its end and returns its exit code and what it printed.</summary>
    public static (int Exit, string Output, string Errors) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null,
        bool sound = false)
    {
        using var program = Start(arguments, environment, sound);
        return program.WaitForExit();
    }

    public (int Exit, string Output, string Errors) WaitForExit() => WaitForExit(Patience);

    /// <summary>Waits as long as a long run needs, then returns its exit code and what it printed.</summary>
    public (int Exit, string Output, string Errors) WaitForExit(TimeSpan patience)
    {
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(patience);
            Task.WaitAll([reading, readingErrors], OutputPatience);
            throw new TimeoutException($"The program did not end within {patience.TotalSeconds} s. It printed: {Output} {Errors}");
        }

        // The output ends when every process holding it has let go. Under Wine a helper the program started (its
        // crash debugger, say) may hold it on past the program's end: what was printed by then is the answer.
        if (!Task.WaitAll([reading, readingErrors], OutputPatience))
        {
            return (process.ExitCode, Output, Errors + $"\n(the program's output was still held open {OutputPatience.TotalSeconds} s after it ended)");
        }

        return (process.ExitCode, Output, Errors);
    }

    /// <summary>Waits until the program has printed a line starting with the given text.</summary>
    public void WaitForLine(string start) => WaitFor(output, start, Patience);

    /// <summary>Waits until the program has printed a line starting with the given text on standard error.</summary>
    public void WaitForErrorLine(string start, TimeSpan patience) => WaitFor(errorOutput, start, patience);

    /// <summary>True once the program has ended, waiting at most the given time for it.</summary>
    public bool HasEndedWithin(TimeSpan patience) => process.WaitForExit(patience);

    private static string Text(System.Text.StringBuilder lines)
    {
        lock (lines)
        {
            return lines.ToString();
        }
    }

    private static void Read(StreamReader stream, System.Text.StringBuilder lines)
    {
        while (stream.ReadLine() is { } line)
        {
            lock (lines)
            {
                lines.Append(line).Append('\n');
            }
        }
    }

    /// <summary>Ends the program at once, as kill -9 does: no code of its own runs, nothing is flushed.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    private void WaitFor(System.Text.StringBuilder lines, string start, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        bool Printed() => Text(lines).Split('\n').Any(l => l.StartsWith(start, StringComparison.Ordinal));
        while (!Printed())
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                // An ended program's last words may still be on their way through the pipes, the line among them.
                if (process.HasExited && Task.WaitAll([reading, readingErrors], OutputPatience) && Printed())
                {
                    return;
                }

                throw new InvalidOperationException($"The program never printed \"{start}\" (it {(process.HasExited ? $"ended with status {process.ExitCode}" : "is still running")}). It printed: {Output} {Errors}");
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>Fails with a clear message unless there is an X display to open windows on.</summary>
    public static void RequireDisplay() =>
        Assert.True(TestDisplay.Available,
            "The window tests need an X display: run the tests under xvfb-run (see the README), or set PARTYDECK_SKIP_WINDOW_TESTS=1 to leave them out.");

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Not waiting for the output's end: a program under Wine leaves helpers holding it open for a while.
            process.Kill(entireProcessTree: true);
            process.WaitForExit(Patience);
        }

        process.Dispose();
    }
}
