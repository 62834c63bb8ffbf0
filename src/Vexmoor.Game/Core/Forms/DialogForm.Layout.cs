/*
 * Builds the dialog's node tree with empty texts for OnOpen to fill; the names given here must
 * match the strings that DialogForm binds and listens to.
 */
namespace Vexmoor.Core.Forms;

public sealed partial class DialogForm
{
    const float ButtonWidth = 368, ButtonHeight = 140;

    public static Node Build() => Kit.Overlay(Kit.Panel(title: "", Kit.Column(gap: 28,
        Kit.Text("TextMessage", TextStyles.Body, lines: 4),
        Kit.Row(gap: 24,
            Kit.TextButton("ButtonCancel", "", Tone.Red, ButtonWidth, ButtonHeight),
            Kit.TextButton("ButtonConfirm", "", Tone.Go, ButtonWidth, ButtonHeight)),
        Kit.TextButton("ButtonOther", "", Tone.Plain, Kit.ButtonWidth, ButtonHeight))));
}
