using Vexmoor.Data.Items;

namespace Vexmoor.UI.Level.Shared;

/// <summary>An item that a mode offers during play, and the keys of its controls.</summary>
public sealed record LevelItem(ItemId Id, string Name, string Icon)
{
    public string ButtonKey => $"Button{Name}";

    /// <summary>The picture that flies to the button when the player receives the item.</summary>
    public string FlyIconKey { get; init; } = $"ImageGet{Name}";

    public string GuideKey => $"GuideItem{Name}";

    /// <summary>The part of the guide that lies over the button.</summary>
    public string GuideSpotKey => $"Item{Name}";
}
