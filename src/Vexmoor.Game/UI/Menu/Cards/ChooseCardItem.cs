/*
 * Shows a reward card and turns it over with a flat trick: the faces are squeezed to no width, the
 * front is switched on or off, and they widen again. SetItem fills in the prize; ShowFront and
 * ShowBack choose the side.
 */
using Vexmoor.UI.Menu.Rewards;

namespace Vexmoor.UI.Menu.Cards;

/// <summary>One reward card: a back to press, and a front that shows the prize.</summary>
public sealed class ChooseCardItem : Component
{
    const float HalfTurnSeconds = 0.2f;

    Node Faces => field ??= Node.Require("Faces");

    public static Node Build() => new Node().Containing(new Node("Faces").Containing(
        Kit.Picture("daily/card-back").Pressable("CardBack"),
        Kit.Picture("daily/card-front").Named("CardFront").Containing(Kit.Reward("ImageItemIcon", "TextItemCount", size: 190))))
        .With(new ChooseCardItem());

    public void SetItem(int itemId, int count) => Node.Showing(itemId, count);

    public void ShowFront(bool animated) => Turn(toFront: true, animated);

    public void ShowBack(bool animated) => Turn(toFront: false, animated);

    void Turn(bool toFront, bool animated)
    {
        // Ends a turn that is still running, which could otherwise switch the front again after
        // this one.
        Faces.KillTweens();
        // The front changes at 0.2 s, when the width is 0 and the switch can't be seen; the whole
        // turn takes 0.4 s.
        var turn = Tween.Sequence(Faces)
            .Append(Faces.ScaleTo(new Vector2(0, 1.08f), HalfTurnSeconds, Ease.InSine))
            .Call(() => Faces.SetChildActive("CardFront", toFront))
            .Append(Faces.ScaleTo(1, HalfTurnSeconds, Ease.OutSine));
        // Finishing the sequence at once still has to run its middle call, since that call is what
        // sets the side.
        if (!animated)
            turn.Kill(complete: true);
    }
}
