/*
 * Plays three small hand-written classic levels and photographs them: one from the first aim
 * through to the bonus and celebration, and two just for a still of the aim. Each of the three
 * methods starts its own game and disposes it on return, so they share nothing but the album.
 * Controller is static and is touched only after ClassicPlay.Start has put a level up.
 */
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Playtesting;

/// <summary>A classic level from the first aim to the celebration.</summary>
public sealed class ClassicFieldTour : IShotTour
{
    const string Level = """
        moves: 18
        bullets: R B
        P   B   Y   Y   B   B   B   Y   Y   B   P
          P   B   Y   Y   B   B   Y   Y   B   P
        P   P   O   O   C   B   C   O   O   P   P
          G   P   O   C   B   B   C   O   P   G
        G   G   .   R   R   B   .   R   R   R   .
          G   .   R   R   .   .   .   Y   R   R
        .   .   .   Y   C   .   .   Y   Y   O   .
          .   .   G   G   .   .   .   P   .   .
        .   .   .   P   .   .   .   .   .   .   .
        """;

    // What a level leaves near its end: a shot off the wall goes through a gap to the top.
    const string Corners = """
        moves: 15
        bullets: Y R
        B   B   .   .   .   .   .   .   .   B   B
        """;

    // Shots pass through air bubbles: this one through the air below the gap, into the gap.
    const string Air = """
        moves: 15
        bullets: G R
        R   R   R   R   R   R   R   R   R   R   R
          R   R   R   R   .   R   R   R   R   R
        B   ~   .   .   ~   .   .   ~   .   ~   B
        """;

    /// <summary>
    /// Angles for ClassicPlay.AimPoint, where 90 is straight up: 53 leans far to the right, and 95
    /// slightly to the left, because the gap in Air lies half a bubble left of the middle.
    /// </summary>
    const float OffTheRightWall = 53, IntoTheGap = 95;

    public void Take(Album album)
    {
        TakeField(album);
        TakeCorners(album);
        TakeAir(album);
    }

    static void TakeAir(Album album)
    {
        using var game = ClassicPlay.Start(Air);
        Controller.RefreshBackground();
        game.PointerDown(ClassicPlay.AimPoint(IntoTheGap));
        // The pointer is never released here, so the aim is still showing when the picture is
        // taken.
        game.Run(0.5f);
        album.Add(game, "ClassicAimThroughAir");
    }

    static void TakeCorners(Album album)
    {
        using var game = ClassicPlay.Start(Corners);
        Controller.RefreshBackground();
        game.PointerDown(ClassicPlay.AimPoint(OffTheRightWall));
        game.Run(0.5f);
        album.Add(game, "ClassicAimAtTheTop");
    }

    static void TakeField(Album album)
    {
        using var game = ClassicPlay.Start(Level);
        Controller.RefreshBackground();
        game.Run(0.5f);

        // The aim is looked up by its target, so a change to Level must keep place (10, 6)
        // reachable by the first shot.
        var aim = ClassicPlay.AimPoint(ClassicPlay.ReachablePlaces()[new Vector2(10, 6)]);
        game.PointerDown(aim);
        Show("Aim", after: 0.5f);
        game.PointerUp(aim);
        // Each delay counts from the picture before, so after the release these four fall at 0.08,
        // 0.41, 0.91 and 1.81 seconds.
        Show("Shot", after: 0.08f);
        Show("Pop", after: 0.33f);
        Show("Drop", after: 0.5f);
        Show("Splash", after: 0.9f);

        // The photographed shot is settled first, and each bot shot after it, so IsPlaying is
        // always asked between turns.
        for (game.FinishTurn(); Controller.IsPlaying; game.FinishTurn())
            ClassicBot.TakeTurn(game);
        // The bonus is recognised by the count of left-over bubbles starting to fall, so the level
        // has to end with some to spare.
        int moves = Controller.remaindBubbles;
        game.RunUntil(() => Controller.remaindBubbles < moves);
        Show("Bonus", after: 0.25f);
        game.RunUntil(() => !Controller.shooter.Node.Active);
        Show("Celebration", after: 0.45f);

        void Show(string moment, float after)
        {
            game.Run(after);
            album.Add(game, $"Classic{moment}");
        }
    }
}
