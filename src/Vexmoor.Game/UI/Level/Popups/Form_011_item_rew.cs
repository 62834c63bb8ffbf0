namespace Vexmoor.UI.Level.Popups;

/// <summary>Offers an item that the player has run out of.</summary>
public sealed partial class Form_011_item_rew : GameForm
{
    public sealed class OpenParam
    {
        public int RequiredItemId { get; init; }
    }
}
