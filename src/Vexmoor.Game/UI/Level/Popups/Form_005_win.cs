namespace Vexmoor.UI.Level.Popups;

/// <summary>The result of a won level.</summary>
public sealed partial class Form_005_win : GameForm
{
    public sealed class OpenParam
    {
        public int LevelId { get; init; }

        /// <summary>The stars earned in the level.</summary>
        public int Score { get; init; }
    }
}
