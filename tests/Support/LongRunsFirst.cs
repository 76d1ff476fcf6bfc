using Xunit.Abstractions;

namespace PartyDeck.Tests.Support;

/// <summary>Orders the test collections so that those of <see cref="RunsLongAttribute"/> classes start first, the rest as they came.</summary>
public sealed class LongRunsFirst : ITestCollectionOrderer
{
    public const string TypeName = "PartyDeck.Tests.Support.LongRunsFirst";

    public const string AssemblyName = "PartyDeck.Tests.Support";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(static c => RunsLong(c) ? 0 : 1);

    private static bool RunsLong(ITestCollection collection)
    {
        // A class's own collection is named after it; its type is found by that name in the test assembly.
        const string prefix = "Test collection for ";
        if (!collection.DisplayName.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }

        var type = Type.GetType($"{collection.DisplayName[prefix.Length..]}, {collection.TestAssembly.Assembly.Name}");
        return type?.IsDefined(typeof(RunsLongAttribute), inherit: false) == true;
    }
}
