namespace Vexmoor.UI.Level.Popups;

/// <summary>Offers to multiply the stars of a won level.</summary>
public sealed partial class Form_006_star : GameForm
{
    public sealed class OpenParam
    {
        public int LevelId { get; init; }

        /// <summary>The stars earned in the level.</summary>
        public int Score { get; init; }
    }
}
