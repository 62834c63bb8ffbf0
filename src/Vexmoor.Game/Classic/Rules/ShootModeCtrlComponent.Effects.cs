using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Rules;

public sealed partial class ShootModeCtrlComponent
{
    const float ShakeDistance = 0.02f, ShakeStepSeconds = 0.03f;
    const float CrashSoundSpacing = 0.05f;
    const int FireSoundCount = 5;
    const float FireSoundSpacing = 0.4f;
    const float BackgroundScale = 0.8f;

    /// <summary>Where the view goes in one shake, in shake distances; the longer the way, the longer it takes.</summary>
    static readonly Vector2[] s_ShakeSteps = [new(-1, 1), new(2, -2), new(-1, 1), new(1, 1), new(-2, -2), new(1, 1)];

    double m_LastSoundTime = double.NegativeInfinity;

    public Node? GameBGObj { get; private set; }

    public bool HasDroppingBubbles() => bubbleBox.Node.GetAll<Bubble>().Any(bubble => bubble.IsFalling);

    public void PlayIceBreakEffect(Vector2 position) => iceBreakEffectPool.Show(position);

    /// <summary>Shakes the view of the field. The camera also shows the UI, so it is the stage that moves, the other way.</summary>
    public IEnumerator<Wait> Shake(int times)
    {
        SwitchToLobbyUI();
        for (int cycle = 0; cycle < times; cycle++)
        {
            foreach (var step in s_ShakeSteps)
                yield return SceneRoot.MoveLocalTo(ClassicScene.Origin - step * ShakeDistance, ShakeStepSeconds * MathF.Abs(step.X));
        }
        SwitchToLobbyUI();
    }

    /// <summary>Puts the view back where it was before any shake.</summary>
    public void SwitchToLobbyUI() => SceneRoot.At(ClassicScene.Origin).KillTweens();

    public void PlayCrashSound()
    {
        if (Time.Now - m_LastSoundTime < CrashSoundSpacing)
            return;
        m_LastSoundTime = Time.Now;
        GameEntry.Sound.PlaySound(Constant.Sound.BubblePop);
    }

    public void PlayFireSound() => StartPlayingSounds(FireSoundCount, FireSoundSpacing);

    public static void PlayFireSound(int fireId)
    {
        int? sound = fireId switch
        {
            1 or 4 => Constant.Sound.Firework1,
            2 or 6 or 7 => Constant.Sound.Firework2,
            3 or 5 => Constant.Sound.Firework3,
            _ => null,
        };
        if (sound != null)
            GameEntry.Sound.PlaySound(sound.Value);
    }

    public void StartPlayingSounds(int count, float interval) => Run(PlayFireSoundsSequentially(count, interval));

    public static IEnumerator<Wait> PlayFireSoundsSequentially(int count, float interval)
    {
        for (int fireId = 1; fireId < count; fireId++)
        {
            PlayFireSound(fireId);
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>Puts the chosen scene's background behind the stage.</summary>
    public void RefreshBackground()
    {
        GameBGObj ??= DynamicResourceManager.Create("Background1", sceneObjs).Scaled(BackgroundScale);
        var picture = GameBGObj.Require<SpriteRenderer>();
        (picture.Sprite, picture.Color) = (GameEntry.Theme.GetSceneBackground(), GameEntry.Theme.GetSceneColor());
    }

    void OnIceBreak(IceBreakEventArgs broken)
    {
        if (!broken.BreakGrid.IsGone)
            PlayIceBreakEffect(broken.BreakGrid.position);
    }
}
