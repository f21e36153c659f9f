/*
 * Runs PlayerNameRule.Check on one name at a time, where null means the name is accepted and a
 * refusal returns one of the rule's message constants.
 */
using Fernhollow.Game.Progression.Avatar;

namespace Fernhollow.Game.Tests.Progression;

public class PlayerNameRuleTests
{
    /// <summary>
    /// Length counts after trimming, from 3 to 16: Abc and Sixteen Letters1 sit on the limits,
    /// while Al in spaces is still too short. Accented Zoë passes but Greek letters do not.
    /// </summary>
    [Theory]
    [InlineData("Marla", null)]
    [InlineData("  Old Oak 7  ", null)]
    [InlineData("Zoë", null)]
    [InlineData("Abc", null)]
    [InlineData("Sixteen Letters1", null)]
    [InlineData("", PlayerNameRule.EmptyMessage)]
    [InlineData("     ", PlayerNameRule.EmptyMessage)]
    [InlineData("Al", PlayerNameRule.TooShortMessage)]
    [InlineData(" Al ", PlayerNameRule.TooShortMessage)]
    [InlineData("Seventeen Letters", PlayerNameRule.TooLongMessage)]
    [InlineData("Tab\there", PlayerNameRule.ControlMessage)]
    [InlineData("Two\nLines", PlayerNameRule.ControlMessage)]
    [InlineData("Bell\u0007", PlayerNameRule.ControlMessage)]
    [InlineData("no_underscores", PlayerNameRule.CharacterMessage)]
    [InlineData("Rock'n'Roll", PlayerNameRule.CharacterMessage)]
    [InlineData("Fire\U0001F525", PlayerNameRule.CharacterMessage)]
    [InlineData("Αλφα", PlayerNameRule.CharacterMessage)]
    public void Names_are_trimmed_then_checked_with_a_message_for_each_fault(string input, string? message) =>
        Assert.Equal(message, PlayerNameRule.Check(input));
}
