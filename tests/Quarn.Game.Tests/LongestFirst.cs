using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Quarn.Game.Tests.LongestFirst", "Quarn.Game.Tests")]

namespace Quarn.Game.Tests;

/// <summary>
/// Marks a class whose tests take long in all. The tests of one class run one after another, so such a class starts
/// before the rest, and the run does not wait for it alone at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongRunningAttribute : Attribute;

/// <summary>Starts the classes marked <see cref="LongRunningAttribute"/> first, and the others in xunit's own order.</summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    // The name that xunit gives the collection of a class that is in no collection of its own.
    private const string c_classCollectionPrefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => IsLongRunning(collection) ? 0 : 1);

    private static bool IsLongRunning(ITestCollection collection) =>
        collection.DisplayName.StartsWith(c_classCollectionPrefix, StringComparison.Ordinal)
        && typeof(LongestFirst).Assembly.GetType(collection.DisplayName[c_classCollectionPrefix.Length..]) is { } type
        && type.IsDefined(typeof(LongRunningAttribute), inherit: false);
}
