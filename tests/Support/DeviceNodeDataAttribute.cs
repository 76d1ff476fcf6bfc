using System.Reflection;
using Xunit.Sdk;

namespace PartyDeck.Tests.Support;

/// <summary>Adds the device-node case to a table of places; skipped, with the reason, where no device node can be made.</summary>
public sealed class DeviceNodeDataAttribute : DataAttribute
{
    private readonly string name;

    public DeviceNodeDataAttribute(string name)
    {
        this.name = name;
        Skip = OddEntry.WhyNoDevice;
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[name]];
}
