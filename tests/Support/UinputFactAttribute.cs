
namespace PartyDeck.Tests.Support;

/// <summary>
/// A window test that plugs a virtual controller in through Linux's uinput. Where the machine cannot make one
/// (no /dev/uinput, a kernel without the driver, no udev to make its node) it is skipped, and the reason says
/// which, so a test run shows that it was not played.
/// </summary>
public sealed class UinputFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> WhyNot = new(VirtualGamepad.WhyUnavailable);

    public UinputFactAttribute() => Skip = new WindowFactAttribute().Skip ?? WhyNot.Value;
}
