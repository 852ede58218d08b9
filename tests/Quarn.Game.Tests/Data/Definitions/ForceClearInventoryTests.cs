/*
 * Checks the rule that decides from the previous version whether an inventory is cleared, and
 * whether that version was a beta.
 */
namespace Quarn.Game.Tests.Data.Definitions;

public sealed class ForceClearInventoryTests
{
    /// <summary>
    /// The limit itself is kept, while 1.2 without a third number counts as older than 1.2.0.
    /// Version 0.0.0 is exempt from both answers although it is the lowest.
    /// </summary>
    [Theory]
    [InlineData("0.0.0", false, false)]
    [InlineData("0.9.5", true, true)]
    [InlineData("1.0.0", true, false)]
    [InlineData("1.1.9", true, false)]
    [InlineData("1.2", true, false)]
    [InlineData("1.2.0", false, false)]
    [InlineData("2.0.0", false, false)]
    public void AnInventoryOlderThanTheOldestKeptVersionIsClearedAndOneBelowTheFirstReleaseWasABeta(
        string previousVersion, bool isCleared, bool wasBeta)
    {
        var rule = new ForceClearInventory();
        rule.Initialize(new() { reference = "forceClearInventory", m_minVersion = "1.2.0" });

        Assert.Equal(
            (isCleared, wasBeta),
            (rule.ShouldForceClearInventory(previousVersion), rule.WasPreviousVersionBeta(previousVersion)));
    }

    /// <summary>
    /// Either side may be unreadable; the exception reaches the caller, so no decision to clear is
    /// made.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "soon")]
    [InlineData("later", "1.2.0")]
    public void AVersionThatIsNoNumberIsAnErrorForTheCaller(string previousVersion, string minVersion)
    {
        var rule = new ForceClearInventory();
        rule.Initialize(new() { reference = "forceClearInventory", m_minVersion = minVersion });

        Assert.Throws<FormatException>(() => rule.ShouldForceClearInventory(previousVersion));
    }
}
