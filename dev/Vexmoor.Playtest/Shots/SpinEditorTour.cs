using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Map;
using Vexmoor.Tools.SpinEditor;

namespace Vexmoor.Playtesting;

/// <summary>The spin editor with a ball of every brush, and its test play.</summary>
public sealed class SpinEditorTour : IShotTour
{
    public void Take(Album album)
    {
        using var game = SpinEditing.Start(8);
        foreach (var (brush, slot) in SpinBrush.All.Zip(RingGeometry.Ring(4)))
            game.Paint(brush.TileId, slot);
        album.Add(game, "spin-editor");
        game.Press("ButtonPlay");
        game.Run(6);
        album.Add(game, "spin-editor-trial");
    }
}
