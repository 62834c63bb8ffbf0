/*
 * Feeds `FramePacer` display intervals and adds up the logic frames that it hands out.
 */
namespace Vexmoor.Tests.Engine;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void LogicRunsSixtyFramesASecondOnAnyDisplay(int displayRate)
    {
        var pacer = new FramePacer();

        Assert.Equal(600, Enumerable.Range(0, 10 * displayRate).Sum(_ => pacer.FramesDue(1.0 / displayRate)));
    }

    [Fact]
    public void JitterSkipsNoFrameAndAStallIsNotMadeUpFor()
    {
        var pacer = new FramePacer();

        Assert.All([0.016, 0.0173, 0.0161, 0.017], elapsed => Assert.Equal(1, pacer.FramesDue(elapsed)));
        // Thirty seconds would be 1800 frames. Only `MaxCatchUp` are granted, and the following
        // zero shows that the rest is dropped, not owed.
        Assert.Equal([FramePacer.MaxCatchUp, 0], new[] { pacer.FramesDue(30), pacer.FramesDue(0) });
    }
}
