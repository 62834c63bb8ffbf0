/*
 * Builds the consent form as one node tree: a backdrop, a floating logo, and a panel whose column
 * stacks the message, the two document buttons, the agreement check box and the accept button.
 */
namespace Vexmoor.Core.StartUp;

public sealed partial class Form_001_accept
{
    public static Node Build() => Kit.Form(
        LagoonBackdrop.Create(),
        Kit.Picture("brand/logo").Floating().At(0, 660),
        Kit.Panel(title: "accept.title", Kit.Column(gap: 30,
            Kit.Paragraph("accept.message"),
            Kit.TextButton("ButtonPrivacy", "accept.privacy", Tone.Plain, width: 620, height: 124, icon: Icons.Lock),
            Kit.TextButton("ButtonTerms", "accept.terms", Tone.Plain, width: 620, height: 124, icon: Icons.Goals),
            Kit.Card(Kit.ContentWidth, 150, Kit.CheckBox("ToggleAccept", "accept.agree", width: 700)),
            Kit.PrimaryButton("ButtonAccept", "accept.button"))).At(0, -160).PoppingIn());
}
