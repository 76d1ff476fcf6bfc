using System.Net.Sockets;

namespace PartyDeck.Tests.Support;

/// <summary>A Unix socket that takes every connection and never says a word: a sound server that has hung.</summary>
public sealed class SilentSoundServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-silent-server-").FullName;
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly List<Socket> held = [];
    private readonly Thread accepting;

    public SilentSoundServer()
    {
        var path = Path.Combine(folder, "native");
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen(16);
        Address = "unix:" + path;
        accepting = new Thread(Accept) { IsBackground = true, Name = "Silent sound server" };
        accepting.Start();
    }

    /// <summary>Where clients find it, for PULSE_SERVER.</summary>
    public string Address { get; }

    /// <summary>How many connections it has taken.</summary>
    public int Connections
    {
        get
        {
            lock (held)
            {
                return held.Count;
            }
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        accepting.Join();
        lock (held)
        {
            held.ForEach(static s => s.Dispose());
        }

        Directory.Delete(folder, recursive: true);
    }

    private void Accept()
    {
        try
        {
            while (true)
            {
                var client = listener.Accept();
                lock (held)
                {
                    held.Add(client);
                }
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Disposed: the test is over.
        }
    }
}
