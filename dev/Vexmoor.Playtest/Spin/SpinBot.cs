using Vexmoor.Spin.Shooter;

namespace Vexmoor.Playtesting.Spin;

/// <summary>Plays the spin mode with the pointer alone, one considered shot at a time.</summary>
public sealed class SpinBot
{
    const int MostShots = 400;

    /// <summary>Plays the running level until it is won, lost or has gone on for too long, and tells whether it was won.</summary>
    public static bool PlayOut(Playtest game, int seed)
    {
        var (spin, chance) = (GameEntry.SpinModeCtrl, new Random(seed));
        for (int shots = 0; shots < MostShots && spin.mIsCanShooting; shots++)
        {
            game.Shoot(new SpinPlanner(SpinPlay.Map, SpinShooter.Queue[0]).BestAim(chance));
            game.FinishTurn();
        }
        return spin.IsAttackingGlass();
    }
}
