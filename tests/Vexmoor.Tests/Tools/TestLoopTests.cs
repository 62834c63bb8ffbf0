using Vexmoor.UI.Level.Shared;

namespace Vexmoor.Tests.Tools;

public class TestLoopTests
{
    [Theory]
    [InlineData(1, GameMode.MJGame)]
    [InlineData(2, GameMode.MainGame)]
    public void A_test_run_plays_from_the_start_through_the_mode_choice_into_a_level(int seed, GameMode chosen)
    {
        using var game = Playtest.Boot(new() { Seed = seed });
        game.Step();
        Stage.Find<GameEntry>()!.OnRunTestLoop("1");
        game.RunUntil(() => game.IsOpen<LevelForm>(), limitSeconds: 60);
        Assert.Equal(chosen, GameEntry.PlayerData.GameMode);
    }
}
