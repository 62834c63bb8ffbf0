namespace Vexmoor.Core;

public static partial class Constant
{
    public static class Game
    {
        /// <summary>The id of a coin on both tile boards.</summary>
        public const int CoinTileId = 250;
    }
}
