/*
 * Takes a series of pictures of the spin field, all on one SpinField whose level is swapped along
 * the way. The aiming pictures and the start of play share the level that the field was built
 * with, so ShowAiming comes before the shots that change it. ShowPlay then loads a ring of one
 * colour, ShowDanger a cluster with long arms, and the closing loop one small level for each kind
 * of ball. Pictures are caught a set time after an action, so changing a wait changes what they
 * show.
 */
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Shooter;
using Vexmoor.Spin.Stars;

namespace Vexmoor.Playtesting.Spin;

/// <summary>Every kind of spin ball at rest and in action, the aiming lines, the items and the win.</summary>
public sealed class SpinShots : IShotTour
{
    const string EveryKind = """
        queue: 6
        bullets: R B Y G P O
                            O
                          O   O
                        G   O   G
                  Z   Z   G   G   X   X
                Ri  Bi  Yi  P   Gg  Rg  Pg
              Rd  Rd  B   P   P   Y   %   %
            H   H   B   B   P   Y   Y   W   W
          !   G   G   B   .   .   O   O   Rb  *
        Rc  Rc  G   B   .   +   .   O   O   Bp  Yp
          P   P   G   G   .   .   O   B   B   B
            Gs  P   P   R   R   R   B   B   Ox
                  P   R   R   R   R   B
                        R   R   R
        """;

    /// <summary>
    /// Name ends the picture's file name and Word is what Target writes into the level, so ("ice",
    /// "Bi") gives spin_kind_ice from a level with four "Bi" balls.
    /// </summary>
    static readonly (string Name, string Word)[] s_Kinds =
    [
        ("color", "R"), ("ice", "Bi"), ("stone", "X"), ("skull", "!"), ("ice_bomb", "*"), ("bomb", "Bb"), ("zombie", "Z"),
        ("double_ice", "Bd"), ("rainbow_ice", "%"), ("green_ice", "Bg"), ("honey", "H"), ("cloud", "Bc"), ("crate", "W"), ("paint", "Rp"),
        ("splitting", "Bs"), ("changing", "Bx"),
    ];

    public void Take(Album album)
    {
        using var field = new SpinField(EveryKind);
        ShowAiming(field.Game, album);
        ShowPlay(field, album);
        ShowDanger(field, album);
        foreach (var (name, word) in s_Kinds)
        {
            field.Load(Target(word));
            field.Game.Shoot(90);
            // The turn is not played to its end: 0.24 seconds after the ball has landed, the
            // struck kind is still in action. The next Load replaces whatever is left.
            field.Game.RunUntil(() => !GameEntry.SpinModeCtrl.HasFlyingBall());
            field.Game.Run(0.24f);
            album.Add(field.Game, $"spin_kind_{name}");
        }
    }

    /// <summary>
    /// Each $ becomes the word. One of the four stands straight below the centre, where the shot at
    /// 90 degrees meets it, since Load turns the cluster upright first.
    /// </summary>
    static string Target(string word) => """
        bullets: R R R R R
              G   G   G   G
            G   P   $   P   G
          G   P   .   .   P   G
        $   Y   .   +   .   Y   $
          G   Y   .   .   Y   G
            G   O   O   O   G
              G   O   O   G
                B   $   R
        """.Replace("$", word);

    static void ShowAiming(Playtest game, Album album)
    {
        game.PointerDown(SpinPlay.AimPoint(75));
        game.Run(0.5f);
        album.Add(game, "spin_aim");
        game.PointerMove(SpinPlay.AimPoint(35));
        album.Add(game, "spin_aim_wall");
        SpinShooter.SetShootingLineReflection(true);
        game.Run(0.5f);
        album.Add(game, "spin_laser");
        // Turned off again before the pointer is let go, so the later shots are pictured without
        // the laser.
        SpinShooter.SetShootingLineReflection(false);
        game.PointerUp(SpinPlay.AimPoint(-30));
    }

    static void ShowPlay(SpinField field, Album album)
    {
        var game = field.Game;
        game.Shoot(88);
        game.Run(0.12f);
        album.Add(game, "spin_shot");
        game.Run(0.62f);
        album.Add(game, "spin_compliment");
        game.FinishTurn();

        GameEntry.SpinModeCtrl.SpinWheel();
        game.Run(1.05f);
        album.Add(game, "spin_item");
        game.FinishTurn();

        // The two bullets are for the two shots below: the first is pictured 1.3 and 3.3 seconds
        // after it leaves, the second is played to its end before the win.
        field.Load("""
            bullets: R R
                R   R   R
              R   .   .   R
            R   .   +   .   R
              R   .   .   R
                R   R   R
            """);
        game.Shoot(90);
        game.Run(1.3f);
        album.Add(game, "spin_stars_earned");
        game.Run(2);
        album.Add(game, "spin_stars");
        field.Play();
        // Star i flies to the node named ImageStar{i + 1}, as those names count from 1. They share
        // a delay of 0.2 seconds, so the picture at 0.4 catches them on their way.
        for (int i = 0; i < GameEntry.Level.mCurStar; i++)
            StarMgr.CenterStarMoveToStar(i, Stage.Root.Require($"ImageStar{i + 1}"), delay: 0.2f, null);
        game.Run(0.4f);
        album.Add(game, "spin_win");
        game.Run(1);
        album.Add(game, "spin_win_stars");
    }

    static void ShowDanger(SpinField field, Album album)
    {
        var game = field.Game;
        field.Load("""
            queue: 1
            penalty: 5
            bullets: R
                                            G   G   G
                                          G   .   .   G
            B   B   R   R   Y   Y   Y   G   .   +   .   G   Y   P   P   R   R   B   B
                                          G   .   .   G
                                            G   G   G
            """);
        game.Shoot(90);
        game.Run(0.36f);
        album.Add(game, "spin_penalty");
        // The effect is put on the leftmost ball by hand, so the picture doesn't depend on the
        // cluster swinging into a wall. It lasts 4 seconds, well past the 0.2 until the picture.
        field.Map.ShowEffect(SpinEffects.HitWall, field.Map.GetBalls().MinBy(ball => ball.Node.Position.X)!.Node, seconds: 4);
        game.Run(0.2f);
        album.Add(game, "spin_wall");
    }
}
