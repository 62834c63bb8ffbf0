/*
 * Photographs the guides of the early levels in both modes, each in its own game, and then each
 * mode's screen during play. Classic lets the bot play until the first star is earned, while Spin
 * needs only a booster press. The games come from LevelPlay, with saves that set the level.
 */
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.UI.Level.Classic;

namespace Vexmoor.Playtesting;

/// <summary>Both in-level screens in the middle of a level, and each of their guides.</summary>
public sealed class HudTour : IShotTour
{
    public void Take(Album album)
    {
        foreach (int level in (int[])[1, 2, 3, 5, 6, 7, 8])
            Guide(album, Saves.AtClassicLevel(level), $"Form_104_mj_main-guide-{level}");
        foreach (int level in (int[])[1, 2, 5, 6])
            Guide(album, Saves.AtSpinLevel(level), $"Form_004_main-guide-{level}");
        Classic(album);
        Spin(album);
    }

    static void Guide(Album album, Saves saves, string name)
    {
        int level = saves.Game.MaxActiveLevelId;
        // Marks the guides from this level through the seven after it as still to come, so level 5
        // gives 5 to 12.
        using var game = LevelPlay.Start(saves.WithGuidesToCome([.. Enumerable.Range(level, 8)]));
        if (saves.Mode == GameMode.MainGame && level == 2)
            game.Shoot(80);
        game.Run(0.8f);
        album.Add(game, name);
    }

    static void Classic(Album album)
    {
        using var game = LevelPlay.Start(Saves.AtClassicLevel(24));
        while (game.Hud.LevelStarScore == 0)
        {
            ClassicPlay.FinishTurn(game);
            ClassicBot.TakeTurn(game);
            // A shot that earns no star just runs out the two seconds, and the loop goes on to the
            // next turn.
            game.TryRunUntil(() => game.Hud.LevelStarScore > 0, limitSeconds: 2);
        }

        game.Run(0.6f);
        album.Add(game, "Form_104_mj_main-star");
        // Three more seconds let the star's effect pass, for a picture of the plain screen.
        game.Run(3);
        album.Add(game, nameof(Form_104_mj_main));
        game.Press("ButtonRocket");
        game.Run(1.5f);
        album.Add(game, "Form_104_mj_main-booster");
    }

    static void Spin(Album album)
    {
        using var game = LevelPlay.Start(Saves.AtSpinLevel(57).With(saves => saves.Game.UserExp = 2));
        album.Add(game, "Form_004_main");
        game.Press("ButtonLaser");
        game.Run(12);
        album.Add(game, "Form_004_main-laser");
    }
}
