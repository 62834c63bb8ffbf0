using System.Text;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Playtesting.Spin;

/// <summary>Plays a running spin level with the pointer.</summary>
public static class SpinPlay
{
    // A chest or an ad button may lie over one point of an aim.
    static readonly float[] s_AimDistances = [2, 1, 0.3f];

    public static GameMap Map => GameEntry.Level.mMap!;

    /// <summary>Whether a shot would leave now, at a cluster that is at rest.</summary>
    public static bool IsReady => CanShoot && !GameEntry.SpinModeCtrl.IsPopping && Map.mCenter.Body.AngularVelocity == 0;

    public static bool CanShoot => GameEntry.SpinModeCtrl.TakesInput && SpinShooter.IsLoaded;

    /// <summary>Puts a level that is written as text in the place of a packaged one.</summary>
    public static PlaytestOptions WithSpinLevel(this PlaytestOptions options, int levelId, string text) =>
        options.WithAsset(SpinLevelFile.AssetPath(levelId), Encoding.UTF8.GetBytes(SpinLevelFile.Write(SpinLevelText.Parse(text))));

    /// <summary>A point in the open water above the launcher; 90 degrees is straight up.</summary>
    public static Vector2 AimPoint(float degrees) => s_AimDistances
        .Select(distance => SpinShooter.LaunchPoint + distance * Maths.Direction(degrees))
        .FirstOrDefault(point => Control.At(point) == null, SpinShooter.LaunchPoint + s_AimDistances[0] * Maths.Direction(degrees));

    public static void Shoot(this Playtest game, float degrees) => game.Click(AimPoint(degrees));

    public static void ShootAt(this Playtest game, SpinBubble ball) => game.Shoot((ball.Node.Position - SpinShooter.LaunchPoint).Angle());

    /// <summary>Steps until the next shot can be taken, or the level is over.</summary>
    public static void FinishTurn(this Playtest game) => game.RunUntil(() => IsReady || !GameEntry.SpinModeCtrl.mIsCanShooting);
}
