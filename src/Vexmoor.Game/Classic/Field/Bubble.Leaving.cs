/*
 * Takes a bubble out of play by popping or by falling. Remove lets Behaviour play the pop and
 * finishes in OnPopped; Drop adds a falling body and finishes in OnFallEnded, when the collider
 * meets the drop terminal. Both endings score, destroy the node and run the callback last, while
 * progress towards a clearing goal is counted at the start.
 */
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

public partial class Bubble
{
    /// <summary>Light enough for the tuned push to scatter a falling cluster.</summary>
    const float Mass = 0.0003f;
    const float SpinPerSpeed = -120;

    /// <summary>
    /// The collider's layer is the only record of the fall, so changing the layer changes this
    /// answer too.
    /// </summary>
    public bool IsFalling => Collider.Layer == ClassicLayers.DropBubble;

    int DropScore => special != null ? BattleMeta.dropScoreSpecial : BattleMeta.dropScore;

    /// <summary>Pops after a delay, scores and calls back.</summary>
    public void Remove(float delay, CallFunc? callback, BubbleBox.RemoveScoreType scoreType)
    {
        // The callback still runs for a bubble that is gone, so a caller counting its pending pops
        // can reach zero.
        if (IsGone)
        {
            Log.Warning("Target object or transform is null.");
            callback?.Invoke();
            return;
        }

        Behaviour.Remove(delay, () => OnPopped(callback, scoreType));
        if (Controller.HasGoal(LevelMode.RemoveAllBubble))
            Controller.AchieveTarget();
    }

    /// <summary>Falls off the field; below the screen it scores and calls back.</summary>
    public void Drop(CallFunc? callback)
    {
        if (IsGone)
        {
            Log.Info("drop object null！！！");
            return;
        }

        Controller.SetShootingState(false);
        Controller.OnBubbleRemoved(Node.Position);
        special?.OnBubbleDroped();
        // The goal counts plain and two-coloured bubbles alike, so a fall takes either off it.
        if (type is BubbleType.Normal or BubbleType.Taichi && Controller.HasGoal(LevelMode.RemoveAllBubble))
            Controller.AchieveTarget();

        // A ripple may still be moving or scaling this node, and its tweens would fight the
        // falling body.
        Node.KillTweens();
        Node.SortOrder = DrawOrder.HigherThanBubbles;
        var body = Node.Add(new FallingBody { Mass = Mass });
        body.AddImpulse(new Vector2(Runtime.Random.Range(-1, 1), Runtime.Random.Range(0, 1)) * BattleMeta.bubblesDropForce);
        // Must follow the impulse, since it is derived from the velocity: a sideways speed of 2
        // gives a spin of -240.
        body.Spin = body.Velocity.X * SpinPerSpeed;

        Collider.Layer = ClassicLayers.DropBubble;
        Collider.Watches = LayerMask.Of(ClassicLayers.DropTerminal);
        Collider.Entered += _ => OnFallEnded(callback);
        // Switched on last, once the layer, the watched mask and the handler are all in place.
        Collider.Enabled = true;
    }

    void OnPopped(CallFunc? callback, BubbleBox.RemoveScoreType scoreType)
    {
        // The special part sits under this node, so it has to react before the node is destroyed.
        special?.OnBubbleRemoved();
        Controller.removeThisRound = true;
        Controller.Score(PopScore(scoreType), Node.Position);
        if (scoreType == BubbleBox.RemoveScoreType.Normal)
            GameEntry.Sound.PlaySound(Constant.Sound.BubblePop);
        Node.Destroy();
        callback?.Invoke();
    }

    /// <summary>
    /// A pop in a normal removal grows with the combo: at combo 2 it earns three times the base
    /// score. Cleaning up after a win pays the same as a fall.
    /// </summary>
    int PopScore(BubbleBox.RemoveScoreType scoreType) => scoreType switch
    {
        BubbleBox.RemoveScoreType.AssistantBomb => BattleMeta.assistantBombRemoveScore,
        BubbleBox.RemoveScoreType.MagicItem => BattleMeta.magicItemRemoveScore,
        BubbleBox.RemoveScoreType.WinClean => DropScore,
        _ => BattleMeta.baseRemoveScore * (Controller.combo + 1),
    };

    void OnFallEnded(CallFunc? callback)
    {
        if (Box.CountCommonBubbles() > 0)
            GameEntry.Sound.PlaySound(Constant.Sound.BubbleDrop);
        Controller.dropOutEffectPool.Show(Node.Position);
        Controller.Score(DropScore, Node.Position);
        Node.Destroy();
        // Undoes the block set in Drop, and does so before the callback, which may then set the
        // shooting state anew.
        Controller.SetShootingState(true);
        callback?.Invoke();
    }
}
