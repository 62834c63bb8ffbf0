namespace Vexmoor.UI.Level.Popups;

/// <summary>The end of a lost level.</summary>
public sealed partial class Form_008_fail : GameForm
{
    public sealed class OpenParam
    {
        /// <summary>Whether an interstitial comes before the restart.</summary>
        public bool PlayInsAd { get; init; }
    }
}
