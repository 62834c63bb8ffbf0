/*
 * Carries a shot from the launcher to its end. Launch starts the coroutine CoFly, which moves the
 * bubble leg by leg and then picks Land or Vanish. Either one must move the turn on: Land through
 * Controller.Process, Vanish through EndTurnNextFrame.
 */
using Vexmoor.Classic.Effects;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Field;

public partial class Bubble
{
    /// <summary>Flies the path, then joins the field at the target or, without one, goes up in smoke.</summary>
    public virtual void Launch(Vector2[] pathPoints, Vector2 target)
    {
        Node.SetParent(Controller.Node, keepWorld: true);
        Node.LocalScale = new Vector2(ClassicMapGrid.defaultScale);
        Run(CoFly(pathPoints, target));
    }

    IEnumerator<Wait> CoFly(Vector2[] path, Vector2 target)
    {
        // Three points make two legs, with a bounce scored at path[1] only. A path of one point
        // skips the loop and goes straight to the landing check.
        for (int next = 1; next < path.Length; next++)
        {
            Node.Position = path[next - 1];
            Controller.bubbleSendEffectPool.Show(Node.Position)?.Require<ShotStreak>().Draw(path[next - 1], path[next], color);
            if (next < path.Length - 1)
                Controller.ScoreBounce(path[next]);
            yield return Node.MoveTo(path[next], 1 / BattleMeta.shootSpeed, Ease.Linear);
            GameEntry.Sound.PlaySound(Constant.Sound.BubbleHit);
        }

        // A creature may have taken the place while the shot was on its way.
        if (ClassicMapGrid.IsInvalid(target) || Box.GetGrid(target) != null)
            Vanish();
        else
            Land(target);
    }

    void Vanish()
    {
        Controller.shooter.GetBubbleSmokeEffect(color)?.Position = Node.Position;
        Node.Destroy();
        Controller.EndTurnNextFrame();
    }

    void Land(Vector2 target)
    {
        // The bubble must be in its cell first, because the removal is worked out from that cell;
        // the action that Process returns then starts it.
        var cell = Box.PasteBubble(this, target);
        Behaviour.Wobble(strength: 1, delay: 0);
        Controller.Process(cell, BubbleBox.RemoveType.NewPasted, BubbleBox.RemoveScoreType.Normal, Controller.AfterProcess)?.Invoke();
    }
}
