/*
 * Plays short turns on drawn fields to check the covers, nets and creatures that bubbles can
 * carry. In a picture the first letter of a cell is its colour and a small letter after it names
 * what it carries. PlayAt puts the next bullet at a column and row, and the tests then compare
 * Rows(), which writes the field as one word per row down to the lowest bubble, or look at single
 * cells through Cell.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Classic.Rules.ShootModeCtrlComponent;
using static Vexmoor.Tests.Classic.FieldProbe;

namespace Vexmoor.Tests.Classic;

public class CreatureTests
{
    [Fact]
    public void Ice_takes_a_blast_for_its_bubble_while_a_cloud_shields_nothing()
    {
        using var game = ClassicPlay.Start("""
            bullets: R
            .   .   .   Yc  Gc  Bi  .   .   .   .   Pc
              .   .   .   .   *   .   .   .   .   .
            """);
        game.PlayAt(4, 2);
        // The green bubble at column 4 is gone in spite of its cloud, while the blue one at column
        // 5 stays and loses only its ice. The cover at column 10 is out of reach and remains.
        Assert.Equal("...Y.B....P", Rows());
        Assert.Equal([false, false, true], [Cell(3, 0).HasExtraStuff(), Cell(5, 0).HasExtraStuff(), Cell(10, 0).HasExtraStuff()]);
    }

    [Fact]
    public void A_net_holds_its_cluster_until_its_last_piece_is_torn()
    {
        using var game = ClassicPlay.Start("""
            bullets: R Y
            G   .   .   .   R   R   .   .   .   .   .
              .   .   .   .   .   Bn  .   .   .   .
            .   .   .   .   .   .   Y   Y   .   .   .
            """);
        game.PlayAt(3, 1);
        // With the reds popped, no bubble holds the blue one or the yellow pair from above; only
        // the net's last piece keeps them up. Popping the yellows tears it, and the blue bubble
        // goes too.
        Assert.Equal("G.......... .....B.... ......YY...", Rows());
        Assert.Equal([3], Cell(5, 1).SpiderNet!.Pieces);

        game.PlayAt(6, 3);
        Assert.Equal("G..........", Rows());
    }

    [Fact]
    public void A_net_that_gives_up_between_turns_drops_what_hung_on_it()
    {
        using var game = ClassicPlay.Start("""
            goal: ghost
            bullets: P O
            Y   Y   Y   Y   Y   Y   Y   P   O   P   O
              .   .   .   .   .   .   .   .   .   .
            Bn  .   .   .   .   .   .   .   .   .   .
              G   .   .   .   .   .   .   .   .   .
            """);
        var net = Cell(0, 2);
        // The bubble below the net is handed to the shield by hand. Both shots meet just one
        // bubble of their colour and pop nothing, so the net's disappearance cannot come from a
        // match.
        Controller.shield.AddWillDropGrid(Cell(0, 3));
        game.PlayAt(9, 1);
        game.PlayAt(8, 1);

        Assert.False(Box.Holds(net));
        Assert.Equal("YYYYYYYPOPO ........OP", Rows());
    }

    [Theory]
    [InlineData("Yv")]
    [InlineData("Yb")]
    public void A_flyer_carries_its_bubble_to_its_own_colour_below_before_its_own_colour_above(string flyer)
    {
        using var game = ClassicPlay.Start($"""
            bullets: R
            B   .   .   .   R   R   .   Y   Y   .   G
              B   .   .   .   {flyer}  .   .   .   .   G
            Y   .   .   .   .   .   .   .   .   .   G
            """);
        var carried = Cell(4, 1);
        game.PlayAt(5, 1);

        Assert.True(Box.Holds(carried) && carried.HasExtraStuff() && carried.bubble!.Collider.Enabled);
        // The two free places beside the yellow bubble at (0,2). The yellow ones in the top row
        // are passed over.
        Assert.Contains(carried.logicPos, (Vector2[])[new(1, 2), new(0, 3)]);
        Assert.True(Vector2.Distance(ClassicMapGrid.GetRenderPosFromLogicPos(carried.logicPos), carried.Node.LocalPosition) < 0.001f);
    }

    [Theory]
    [InlineData(". . . . Rb R . . . . G", "")]
    [InlineData(". . . . R R . . . . .", ". . . . Bb . . . . .")]
    [InlineData(". . . . Rs R . . . . Gb", "")]
    public void A_bird_freed_by_the_last_move_wins_whether_popped_stranded_or_struck(string top, string below)
    {
        // The cases follow the name: a bird pops with the reds, one hangs below them and loses its
        // hold, and one is struck by the sprite that the reds release. With a single move, the win
        // has to come from this shot.
        using var game = ClassicPlay.Start($"goal: birds\nmoves: 1\nbullets: R\n{top}\n{below}");
        game.PlayAt(5, 1);
        Assert.Equal((GameOverResultType.Win, 0), (Controller.gameOverResult, Controller.remainTargetCount));
    }

    [Theory]
    [InlineData("G G . . Rs R . . B P P", "GG.......PP")]
    [InlineData("G G . . Rs R . . . . X", "..........#|GG.........")]
    public void A_sprite_strikes_a_lone_colour_first_and_otherwise_a_whole_group(string top, string outcomes)
    {
        using var game = ClassicPlay.Start($"goal: birds\nbirds: 1\nbullets: R\n{top}");
        game.PlayAt(5, 1);
        // The lone blue bubble is the only answer in the first case. In the second, either the
        // colourless X or the whole green pair may go, so both results are accepted.
        Assert.Contains(Rows(), outcomes.Split('|'));
        Assert.Equal(2, Controller.round);
    }

    [Fact]
    public void A_falling_sprite_goes_out_and_two_bats_make_one_sound()
    {
        using var game = ClassicPlay.Start("""
            bullets: R
            G   .   .   .   Rv  Rv  .   .   .   .   B
              .   .   .   Ys  .   .   .   .   .   .
            """);
        // The yellow bubble at (3,1) hangs from the red at column 4 and falls when the reds pop.
        // Its sprite must strike neither corner bubble.
        game.PlayAt(5, 1);
        Assert.Equal("G.........B", Rows());
        Assert.Single(game.Sounds, "BatFlight");
    }
}
