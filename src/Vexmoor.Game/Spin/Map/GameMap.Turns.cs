/*
 * Changes balls on the rings between turns. OnNewTurnChange lets splitting and changing balls act,
 * while SpreadSpecialBallEffect is a separate step that follows a shot without a match. Splitting
 * and recolouring both draw from mRandColorList through GetRandomColorType, and a bud enters
 * mBallDic through CreateANewBall.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;

namespace Vexmoor.Spin.Map;

public sealed partial class GameMap
{
    const int ColorAttempts = 10;

    /// <summary>Lets the splitting balls grow and the changing balls take a new colour.</summary>
    public void OnNewTurnChange()
    {
        // Walks a copy, because Split adds to mBallDic during the loop; a bud therefore waits for
        // the next turn.
        foreach (var ball in GetBalls())
        {
            if (ball.IsSpliting)
                Split(ball);
            else if (ball.IsChanging)
                ChangeColor(ball);
        }
    }

    /// <summary>Green ice or a cloud takes over one plain neighbour.</summary>
    public void SpreadSpecialBallEffect(SpinBubble special)
    {
        if (GetPlainNeighbours(special) is not { Count: > 0 } neighbours)
            return;
        var taken = Runtime.Random.Pick(neighbours);
        if (special.IsGreenIce)
            taken.IsGreenIce = true;
        else if (special.IsCloudBubble)
            taken.IsCloudBubble = true;
        taken.View.Punch(0.3f);
    }

    public int GetRandomColorType(int avoid)
    {
        // When the list holds only the avoided colour, all ten draws fail and the caller gets that
        // colour back.
        for (int attempt = 0; attempt < ColorAttempts; attempt++)
        {
            if (RandomColorOf(mRandColorList) is var color && color != avoid)
                return color;
        }
        Log.Warning($"Could not find a different color type after {ColorAttempts} attempts. Resorting to the same color.");
        return avoid;
    }

    void Split(SpinBubble ball)
    {
        // The first free neighbour is taken: the ball's own ring comes first, then the outer one,
        // then the inner one.
        if (FreeNeighbours(ball.Slot) is not [var free, ..])
            return;
        var bud = CreateANewBall(BallType.Color, GetRandomColorType(ball.mColorType), free)!.View;
        ShowEffect(SpinEffects.SplitBall, ball.Node, seconds: 0.5f).SetParent(ball.Node, keepWorld: true);
        // Reads the full scale as its target before the next line shrinks the bud to zero;
        // swapped, the bud would stay invisible.
        bud.ScaleTo(bud.LocalScale, 0.25f, Ease.OutBack).Delayed(0.15f);
        bud.Scaled(0);
    }

    void ChangeColor(SpinBubble ball)
    {
        if (mRandColorList.Count == 0)
        {
            Log.Error("mRandColorList is null or empty. Cannot proceed with changing bubble color.");
            return;
        }
        ball.SetBallType(ball.mBallType, GetRandomColorType(ball.mColorType));
        ShowEffect(SpinEffects.ChangeColor, ball.Node, seconds: 0.6f, nearer: 0.05f).SetParent(ball.Node, keepWorld: true);
    }
}
