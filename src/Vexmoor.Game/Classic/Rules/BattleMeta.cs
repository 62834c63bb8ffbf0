/*
 * Holds lengths in unzoomed units, so ShotPath multiplies the two radii by ClassicScene.Zoom
 * before it casts in the world.
 */
namespace Vexmoor.Classic.Rules;

/// <summary>The tuning numbers of the classic mode. Lengths are in the stage's units.</summary>
public static class BattleMeta
{
    public const float bubbleRadius = 0.25f;
    /// <summary>
    /// Eleven bubbles of diameter 0.5 span the 5.5 units of field that ClassicScene.Zoom is chosen
    /// for.
    /// </summary>
    public const int bubblesCountPerRow = 11;
    public const float shootColliderRadius = 0.1f;
    public const float shootSpeed = 50;
    public const float bubblesDropForce = 0.0005f;

    public const int baseRemoveScore = 16;
    public const int dropScore = 50;
    public const int dropScoreSpecial = 100;
    public const int assistantBombRemoveScore = 200;
    public const int magicItemRemoveScore = 500;
    public const int sideCollisionScore = 25;
    public const int baseRemainScore = 1000;

    public const int assistantUnlockLevel = 6;
    public const int freeMagicItemContinuoursUnusedAlertTimes = 5;
}
