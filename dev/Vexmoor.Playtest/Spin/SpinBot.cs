using Vexmoor.Playtesting.Proving;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Playtesting.Spin;

/// <summary>Plays the spin mode with the pointer alone, one considered shot at a time.</summary>
public sealed class SpinBot : IBot
{
    const int MostShots = 400;

    public string Mode => "spin";

    // Any touch of a wall counts as a loss here, without the grace that a ball has when it is new.
    public bool Play(int level, int seed)
    {
        using var field = new SpinField(level, seed);
        if (!GameEntry.Level.PrepareGameLevel(level))
            throw new PlaytestException($"There is no spin level {level}.");
        GameEntry.Event.Subscribe<BubbleHitWallEventArgs>(_ => GameEntry.SpinModeCtrl.OnGameLose("Wall"));
        field.LoadPrepared();
        return PlayOut(field.Game, seed);
    }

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
