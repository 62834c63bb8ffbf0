using Vexmoor.Classic.Field;

namespace Vexmoor.Tools.ClassicEditor.Map;

/// <summary>The bubble that a slot of the editor shows; it counts towards no goal.</summary>
public sealed class LevelEditorBubble : Bubble
{
    public override void OnPasted(ClassicMapGrid cell) => SettleIn(cell);
}
