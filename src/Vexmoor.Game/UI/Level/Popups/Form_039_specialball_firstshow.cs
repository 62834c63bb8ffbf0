using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Classic;

namespace Vexmoor.UI.Level.Popups;

/// <summary>Introduces a special ball that the player meets for the first time.</summary>
public sealed partial class Form_039_specialball_firstshow : GameForm
{
    /// <summary>The kind of ball; only that of the mode being played is read.</summary>
    public sealed class OpenParams
    {
        public BallType BallType { get; init; }

        public LevelConfigInfo.BubbleType basicBallType { get; init; }
    }
}
