namespace Vexmoor.Core;

/// <summary>The game's named numbers, grouped by what they are for.</summary>
public static partial class Constant
{
    /// <summary>Of the loads that are pending together, those of higher priority complete first.</summary>
    public static class AssetPriority
    {
        public const int DataTableAsset = 100;
        public const int EffectAsset = 80;
        public const int FontAsset = 50;
        public const int UIFormAsset = 50;
        public const int UISoundAsset = 30;
        public const int SceneAsset = 0;
    }
}
