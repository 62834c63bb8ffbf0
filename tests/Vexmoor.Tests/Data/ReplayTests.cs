/*
 * Checks that ReplayMgr records a level to JSON, plays recorded draws back from an asset, and does
 * neither in a release build. The manager is reached through its Instance, so each test boots a
 * game before touching it.
 */
using Vexmoor.Data.Replay;

namespace Vexmoor.Tests.Data;

public class ReplayTests
{
    static readonly PlaytestOptions s_Development = new() { IsDevelopmentBuild = true };

    [Fact]
    public void LeavingARecordedLevelWritesItsFile()
    {
        using var game = Playtest.Boot(s_Development);
        var replays = ReplayMgr.Instance;
        (replays.mode, replays.running) = (ReplayMgr.Mode.Record, true);
        // Equal bounds make the draw certain, so the file must hold 3 under "default".
        replays.GetRandomRange(3, 3, "default");
        replays.RecordShoot([new(1, 2.5f)], new Vector2(4, 7));

        // Disabling the manager is what writes the file; SaveReplay is not called here.
        replays.Enabled = false;

        Assert.Equal("""{"replay_controls":[{"type":0,"shoot_poses":[[1.0,2.5]],"delay":0.0,"round":0,"target_grid":[4.0,7.0]}],"""
            + "\"random_int_queues\":{\"default\":[3]},\"random_float_queues\":{},\"level_id\":0}",
            File.ReadAllText(Path.Combine(game.DataFolder, "replay", $"{s_Development.Now.ToUnixTimeSeconds()}.json")));
    }

    [Fact]
    public void AWeightedIndexNeedsASumAboveTheDrawAndSpentDrawsAreZero()
    {
        var file = """{"replay_controls":[],"random_int_queues":{},"random_float_queues":{"k":[0.1,0.25,0.99,1.0]},"level_id":4}"""u8;
        using var game = Playtest.Boot(s_Development.WithAsset(ReplayMgr.ReplayAssetPath, file.ToArray()));

        // The running sums are 0.25, 0.5 and 1. A draw of 0.25 is not below the first sum and
        // gives 1; 1.0 is below none and gives -1. The fifth draw finds the queue empty and counts
        // as 0.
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
}
