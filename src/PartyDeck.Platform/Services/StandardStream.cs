using System.Text;
using Microsoft.Win32.SafeHandles;

namespace PartyDeck.Platform.Services;

/// <summary>
/// Whole lines written straight to the standard output or error the process was started with, without opening
/// anything: Console's own streams duplicate the descriptor when first used, which a process at its open-file
/// limit cannot do, and then throw. A line that cannot be written (the limit, a closed or full pipe) is dropped;
/// nothing here throws. Writes from several threads come out whole, one line after another.
/// </summary>
internal sealed class StandardStream
{
    private const int OutputDescriptor = 1;
    private const int ErrorDescriptor = 2;

    private readonly Func<Stream> open;
    private Stream? stream;

    private StandardStream(Func<Stream> open) => this.open = open;

    public static StandardStream Output { get; } = new(static () => Open(OutputDescriptor, Console.OpenStandardOutput));

    public static StandardStream Error { get; } = new(static () => Open(ErrorDescriptor, Console.OpenStandardError));

    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (this)
        {
            try
            {
                stream ??= open();
                stream.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException or ArgumentException)
            {
                // Dropped: the game goes on, and what matters of it is also on screen.
            }
        }
    }

    /// <summary>On Unix the descriptor itself, borrowed and never closed; elsewhere the console's stream.</summary>
    private static Stream Open(int descriptor, Func<Stream> elsewhere) =>
        OperatingSystem.IsWindows() ? elsewhere() : new FileStream(new SafeFileHandle(descriptor, ownsHandle: false), FileAccess.Write, bufferSize: 0);
}
