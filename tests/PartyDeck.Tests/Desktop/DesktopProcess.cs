using System.Diagnostics;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Desktop;

/// <summary>
/// Starts the desktop program as a child process: raylib allows one window per process, so every
/// window test gets a process of its own. The program's build sits beside the tests.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan OutputPatience = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly System.Text.StringBuilder output = new();
    private readonly Task reading;
    private readonly Task<string> errors;

    private DesktopProcess(Process process)
    {
        this.process = process;
        reading = Task.Run(ReadOutput);
        errors = process.StandardError.ReadToEndAsync();
    }

    private string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    public int Id => process.Id;

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll");

    /// <summary>Starts the program; environment entries with a null value are removed from its environment.</summary>
    public static DesktopProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        Launch("dotnet", [ProgramPath, .. arguments], environment, workingDirectory: null);

    /// <summary>Starts a published build of the program (an executable of its own, or Wine running one) in the given working folder.</summary>
    public static DesktopProcess StartPublished(string executable, IEnumerable<string> arguments, string workingDirectory,
        IReadOnlyDictionary<string, string?>? environment = null) =>
        Launch(executable, arguments, environment, workingDirectory);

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
    public static (int Exit, string Output, string Errors) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var program = Start(arguments, environment);
        return program.WaitForExit();
    }

    public (int Exit, string Output, string Errors) WaitForExit() => WaitForExit(Patience);

    /// <summary>Waits as long as a long run needs, then returns its exit code and what it printed.</summary>
    public (int Exit, string Output, string Errors) WaitForExit(TimeSpan patience)
    {
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not end within {patience.TotalSeconds} s. It printed: {Output} {errors.Result}");
        }

        // The output ends when every process holding it has let go. Under Wine a helper the program started (its
        // crash debugger, say) may hold it on past the program's end: what was printed by then is the answer.
        if (!reading.Wait(OutputPatience) | !errors.Wait(OutputPatience))
        {
            return (process.ExitCode, Output, (errors.IsCompletedSuccessfully ? errors.Result : "")
                + $"\n(the program's output was still held open {OutputPatience.TotalSeconds} s after it ended)");
        }

        return (process.ExitCode, Output, errors.Result);
    }

    /// <summary>Waits until the program has printed a line starting with the given text.</summary>
    public void WaitForLine(string start)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!Output.Split('\n').Any(l => l.StartsWith(start, StringComparison.Ordinal)))
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"The program never printed \"{start}\". It printed: {Output} {errors.Result}");
            }

            Thread.Sleep(20);
        }
    }

    private void ReadOutput()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lock (output)
            {
                output.Append(line).Append('\n');
            }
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
