using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Proving;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Playtesting.Spin;

/// <summary>Plays the spin mode with the pointer alone, one considered shot at a time.</summary>
public sealed class SpinBot : IBot
{
    const int MostShots = 400;

    public string Mode => "spin";

    public bool Play(int level, int seed) => Play(level, new PlaytestOptions { Seed = seed });

    /// <summary>Starts a fresh game on the machine that the options describe, and plays the level to its end.</summary>
    public static bool Play(int level, PlaytestOptions options)
    {
        using var game = LevelPlay.Start(Saves.AtSpinLevel(level), options);
        PassGuides(game);
        var hud = game.Hud;
        return PlayOut(game, options.Seed) && game.TryRunUntil(() => hud.IsGameWin, limitSeconds: 10);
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

    // The early levels open with a tip, or with a guide that lets nobody past who hasn't pressed its item.
    static void PassGuides(Playtest game)
    {
        if (GameEntry.UI.GetUIForm(UIFormId.Form_042_gameplay_tip1) is { } tip)
            game.Press(tip.Node.GetAll<Button>().Last());
        foreach (string guide in ((string[])["GuideItemLaser/ButtonLaser", "GuideItemSpin/ButtonSpin"]).Where(game.CanPress))
            game.Press(guide);
        game.RunUntil(() => !game.Hud.IsPaused);
        game.FinishTurn();
    }
}
