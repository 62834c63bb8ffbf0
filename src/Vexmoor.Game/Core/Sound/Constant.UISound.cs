namespace Vexmoor.Core;

public static partial class Constant
{
    /// <summary>The ids of the "UISound" data table. The "Sound" table uses some of the same numbers for other sounds.</summary>
    public static class UISound
    {
        public const int Click = 10000;
        public const int Reward = 10001;
        public const int GetCoin = 10004;
        public const int ChestOpen = 10005;
        public const int Shuffle = 10006;
        public const int Reveal = 10007;
        public const int StarCount = 10008;
        public const int Star1 = 10009;
        public const int Star2 = 10010;
        public const int Star3 = 10011;
        public const int PopupOpen = 10012;
        public const int PopupClose = 10013;
        public const int StarLand = 10016;
        public const int Logo = 10113;
        public const int FishSplash = 10136;
        public const int CardFlip = 10202;
        public const int Whoosh = 10203;
        public const int Denied = 10204;
    }
}
