using Vexmoor.Classic.Rules;
using Vexmoor.Data.Replay;
using Vexmoor.Playtesting.Classic;

namespace Vexmoor.Tests.Data;

public class ReplayTests
{
    const string RandomLevel = """
        colors: 4
        ?   ?   ?   ?   ?   ?   ?   ?   ?   ?   ?
          ?   ?   ?   ?   ?   ?   ?   ?   ?   ?
        ?   ?   ?   ?   ?   ?   ?   ?   ?   ?   ?
        """;

    static readonly PlaytestOptions s_Development = new() { IsDevelopmentBuild = true };

    [Fact]
    public void ARecordedLevelPlaysItselfAgainUnderAnotherSeed()
    {
        const int shots = 6;
        byte[] replay;
        string field;
        using (var game = ClassicPlay.Start(RandomLevel, options: s_Development with { Scene = CreateRecordingScene }))
        {
            for (int shot = 0; shot < shots; shot++)
                ClassicBot.TakeTurn(game.AtRest());
            field = game.AtRest().Field();
            Battle.Controller.ReturnToLobby();
            replay = File.ReadAllBytes(Directory.GetFiles(Path.Combine(game.DataFolder, "replay")).Single());
        }

        using var again = ClassicPlay.Start(RandomLevel, options: s_Development.WithAsset(ReplayMgr.ReplayAssetPath, replay) with { Seed = 99 });
        again.RunUntil(() => Battle.Controller.round > shots);

        Assert.Equal(field, again.AtRest().Field());
    }

    [Fact]
    public void AWeightedIndexNeedsASumAboveTheDrawAndSpentDrawsAreZero()
    {
        var file = """{"replay_controls":[],"random_int_queues":{},"random_float_queues":{"k":[0.1,0.25,0.99,1.0]},"level_id":4}"""u8;
        using var game = Playtest.Boot(s_Development.WithAsset(ReplayMgr.ReplayAssetPath, file.ToArray()));

        Assert.Equal([0, 1, 2, -1, 0], Enumerable.Range(0, 5).Select(_ => ReplayMgr.Instance.GetRandomIndex([0.25f, 0.25f, 0.5f], "k")));
        Assert.Equal(0, ReplayMgr.Instance.GetRandomRange(5, 9, "other"));
    }

    [Fact]
    public void AReleaseBuildNeitherReplaysNorRecords()
    {
        using var game = Playtest.Boot(new PlaytestOptions().WithAsset(ReplayMgr.ReplayAssetPath, "not even read"u8.ToArray()));

        Assert.Equal(ReplayMgr.Mode.None, ReplayMgr.Instance.mode);
        Assert.Null(ReplayMgr.Instance.SaveReplay());
    }

    static void CreateRecordingScene()
    {
        StartScene.Create();
        ReplayMgr.Instance.mode = ReplayMgr.Mode.Record;
    }
}

file static class ReplayedGame
{
    public static Playtest AtRest(this Playtest game)
    {
        game.FinishTurn();
        return game;
    }

    public static string Field(this Playtest game) =>
        $"{game.Score}: {string.Join(' ', Battle.Box.grids.Values.Select(cell => $"{cell.logicPos}{cell.bubble?.color}"))}";
}
