using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Cards;

public sealed partial class Form_036_choose_card
{
    // Clockwise, so that passing each card on to the next place runs them in a circle.
    static readonly Vector2[] s_CardPositions = [new(-310, 215), new(0, 215), new(310, 215), new(160, -215), new(-160, -215)];

    public static Node Build() => Kit.Overlay(
        ChestKit.Light("OpenEffects", 1300),
        Kit.Ribbon("card.title").At(0, 600),
        Kit.CloseButton("ButtonClose").At(450, 720),
        new Node("OpenCardRef").Scaled(1.6f),
        new Node().Containing(s_CardPositions.Select((_, index) => ChooseCardItem.Build().Named($"Card{index + 1}"))),
        Kit.Label("card.pick", TextStyles.Large, 900).Named("TextDesc").Pulsing().At(0, -560),
        Kit.AdButton("ButtonAD", "card.open").At(0, -520));
}
