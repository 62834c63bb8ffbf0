/*
 * Photographs the pieces of the classic mode, each in a fresh game on a level from PieceLevels.
 * Most go through Fire, which takes one picture while aiming and more at set moments after the
 * release. The ghost and the boss need longer play, so ClassicBot takes the turns there until the
 * wanted state comes up. Start prepares every game, and each Show method disposes its own.
 */
using Vexmoor.Classic.Bosses;
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Playtesting;

/// <summary>Every cover, creature, special and booster of the classic mode, at rest and at work.</summary>
public sealed class ClassicPiecesTour : IShotTour
{
    /// <summary>
    /// Angles of the shot: straight up, and eight degrees off it for the shots at the Wall level.
    /// </summary>
    const float Up = 90, Slanted = 82;

    public void Take(Album album)
    {
        Show(album, "Covers", PieceLevels.Covers, 0.15f, 0.45f);
        Show(album, "Net", PieceLevels.Net, 0.9f);
        Show(album, "Birds", PieceLevels.Birds, 0.7f, 1.8f);
        Show(album, "Bats", PieceLevels.Bats, 1.2f);
        Show(album, "Sprites", PieceLevels.Sprites, 1.7f, 2.1f);
        Show(album, "Bombs", PieceLevels.Bombs, 0.35f, 0.7f);
        Show(album, "Rockets", PieceLevels.Rockets, 0.95f);
        Show(album, "Clones", PieceLevels.Clones, 0.65f, 1.9f);
        ShowBooster(album, ItemId.rocket, 0.16f);
        ShowBooster(album, ItemId.rainbow, 0.12f, 0.45f, 1.05f);
        ShowBooster(album, ItemId.lightning, 0.15f, 0.5f);
        ShowEnergyBomb(album);
        ShowGhost(album);
        ShowBoss(album);
    }

    static Playtest Start(string level)
    {
        var game = ClassicPlay.Start(level);
        LagoonBackdrop.Create().InPixels().Sorted(SortLayer.Background);
        // A second passes before anyone aims, so no picture catches the level just as it starts.
        game.Run(1);
        return game;
    }

    static void Show(Album album, string name, string level, params float[] moments)
    {
        using var game = Start(level);
        Fire(album, game, name, Up, moments);
    }

    /// <summary>Takes a picture of the aim, and one at each moment after the shot.</summary>
    static void Fire(Album album, Playtest game, string name, float angle, params float[] moments)
    {
        game.PointerDown(ClassicPlay.AimPoint(angle));
        game.Run(0.2f);
        album.Add(game, $"Piece{name}");
        game.PointerUp(ClassicPlay.AimPoint(angle));
        foreach (var (index, moment) in moments.Index())
        {
            // Moments count from the release but Run takes a duration, so the previous moment is
            // subtracted. Birds, with 0.7 and 1.8, runs 0.7 and then 1.1 seconds. For the first
            // one the index is -1, which yields 0. Moments must therefore be given in ascending
            // order.
            game.Run(moment - moments.ElementAtOrDefault(index - 1));
            album.Add(game, $"Piece{name}{index + 1}");
        }
    }

    static void ShowBooster(Album album, ItemId item, params float[] moments)
    {
        using var game = Start(PieceLevels.Wall);
        // Loaded before Fire, so that the aim picture already shows the booster and the shot uses
        // it.
        game.LoadBooster(item, isGuide: true);
        Fire(album, game, $"Booster-{item}", Slanted, moments);
    }

    static void ShowEnergyBomb(Album album)
    {
        using var game = Start(PieceLevels.Wall);
        game.LoadEnergyBomb();
        Fire(album, game, "EnergyBomb", Slanted, 1.2f, 2);
    }

    static void ShowGhost(Album album)
    {
        using var game = Start(PieceLevels.Ghost);
        game.Run(2);
        // Taken before any shot, three seconds into the game counting the one in Start.
        album.Add(game, "PieceGhostWaiting");
        Fire(album, game, "Ghost", Up, 2.5f);
        // The single shot in Fire doesn't finish the level, so the bot plays the rest before the
        // winning picture.
        ClassicBot.PlayToTheEnd(game);
        game.Run(2.9f);
        album.Add(game, "PieceGhostWin");
    }

    static void ShowBoss(Album album)
    {
        using var game = Start(PieceLevels.Boss);
        album.Add(game, "PieceBoss");
        var animator = Controller.boss!.Node.Require<BossBehaviour>().bossAnimator;
        // The states are awaited in this order within one fight, so Dead has to stay last: no
        // turns are left after it.
        foreach (string state in (string[])[BossBehaviour.Reeling, BossBehaviour.Conjuring, BossBehaviour.Dead])
        {
            // A turn is taken only when the last one is over and the level still runs. The wait
            // ends at the state as well as at the next turn, so a state that shows up only in the
            // middle of a turn is caught too.
            while (animator.State != state)
            {
                if (game.TurnIsOver && Controller.IsPlaying)
                    ClassicBot.TakeTurn(game);
                game.RunUntil(() => animator.State == state || (game.TurnIsOver && Controller.IsPlaying));
            }
            // The time from entering a state to its picture, kept short because the boss may soon
            // move on to another.
            game.Run(state == BossBehaviour.Dead ? 0.35f : 0.12f);
            album.Add(game, $"PieceBoss{state}");
        }
    }
}
