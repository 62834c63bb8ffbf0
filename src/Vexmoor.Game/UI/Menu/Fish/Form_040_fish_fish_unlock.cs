namespace Vexmoor.UI.Menu.Fish;

/// <summary>Presents the fish that a level has unlocked.</summary>
public sealed partial class Form_040_fish_fish_unlock : GameForm
{
    public sealed class OnParams
    {
        public required cfg.FishConfig FishConfig { get; init; }
    }
}
