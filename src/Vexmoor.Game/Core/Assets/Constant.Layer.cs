namespace Vexmoor.Core;

public static partial class Constant
{
    /// <summary>The general layers, by name and by the number that colliders know them by.</summary>
    public static class Layer
    {
        public const string DefaultLayerName = "Default", UILayerName = "UI", TargetableObjectLayerName = "Targetable Object";
        public const int DefaultLayerId = 0, UILayerId = 30, TargetableObjectLayerId = 31;
    }
}
