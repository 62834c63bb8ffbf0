namespace Vexmoor.Core.Motion;

/// <summary>A target for the last event of a clip.</summary>
public sealed class AnimationEventHandler : Component
{
    public void OnComplate() => Log.Info("AnimationEventHandler.OnComplete");
}

/// <summary>Lets code wait for an opening animation that reports its end through an event.</summary>
public sealed class BeginLeafAnimation : Component
{
    public bool finished { get; private set; }

    public void OnFinishedAnimation() => finished = true;

    public void OnFinished(CallFunc callback) => Run(CoAwaitEnd(callback));

    IEnumerator<Wait> CoAwaitEnd(CallFunc callback)
    {
        yield return Wait.Until(() => finished);
        callback();
    }
}

/// <summary>Marks a node as a play field's background.</summary>
public sealed class GameBg : Component;

/// <summary>Marks a node that only waits to be destroyed.</summary>
public sealed class WaitForDestroyComponent : Component;

/// <summary>The boosts that are switched on in this run.</summary>
public sealed class BoostVariables
{
    bool m_AimBoost, m_ExtraSwitchBallsBoost;

    public static BoostVariables Instance => PerRun.Get<BoostVariables>();

    public static bool AimBoost { get => Instance.m_AimBoost; set => Instance.m_AimBoost = value; }

    public static bool ExtraSwitchBallsBoost { get => Instance.m_ExtraSwitchBallsBoost; set => Instance.m_ExtraSwitchBallsBoost = value; }

    public static void ResetBoosts() => AimBoost = ExtraSwitchBallsBoost = false;
}
