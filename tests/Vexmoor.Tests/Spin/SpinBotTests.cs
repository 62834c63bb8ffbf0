/*
 * Checks that the bot finds a winning try on early and late levels, and claims no win when skulls
 * close off the centre.
 */
using Vexmoor.Playtesting.Proving;
using Vexmoor.Playtesting.Spin;

namespace Vexmoor.Tests.Spin;

public class SpinBotTests
{
    [Fact]
    public void TheBotWinsEarlyAndLateLevels() =>
        Assert.All([1, 6, 30, 1204], level => Assert.NotNull(LevelProof.Run(new SpinBot(), level).WinningTry));

    [Fact]
    public void ACentreThatIsWalledInIsNotReportedAsWon()
    {
        using var field = new SpinField(Pictures.Ring("!", "colors: 1"));
        Assert.False(SpinBot.PlayOut(field.Game, seed: 1));
    }
}
