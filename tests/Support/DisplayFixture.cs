
namespace PartyDeck.Tests.Support;

/// <summary>An X server shared by the tests of one class, started with the class and ended after its last test.</summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Lazy<PrivateDisplay> display = new(static () => new PrivateDisplay(1920, 1080));

    public PrivateDisplay Display => display.Value;

    public void Dispose()
    {
        if (display.IsValueCreated)
        {
            display.Value.Dispose();
        }
    }
}
