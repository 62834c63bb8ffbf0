/*
 * Checks what bombs, rockets, clones, boosters and the energy bomb remove, and what they cost and
 * score. Most tests shoot at a small field and compare the rows that are left, using Cell, Row and
 * Rows from FieldProbe; the chain test asks Box for the removal set without a shot. Some wait only
 * until the round changes or an effect appears, so that they can look before the turn is finished.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Specials;
using Vexmoor.Data.Items;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Tests.Classic.FieldProbe;

namespace Vexmoor.Tests.Classic;

public class SpecialTests
{
    [Theory]
    [InlineData(0, 1, "0,1:0 0,0:1 1,0:1 1,1:1 2,0:2 2,1:2 1,2:2")]
    [InlineData(7, 1, "7,1:0 0,1:7 0,0:8 1,0:8 1,1:8 2,0:9 2,1:9 1,2:9 9,1:2")]
    [InlineData(6, 3, "6,3:0 6,2:6 5,1:7 5,0:8")]
    [InlineData(10, 2, "10,2:0 6,2:9 2,2:13 1,2:14")]
    public void Bombs_chain_depth_first_and_only_rockets_reach_the_boss(int column, int row, string expected)
    {
        using var game = ClassicPlay.Start("""
            R   R   R   .   .   R   .   .   .   .   .
              *   *   B   .   .   @   .   =   .   Y
            .   G   @   .   .   .   G   .   .   .   <
              .   .   .   .   .   .   \   .   .   .
            """);
        var set = new RemovalSet();
        Box.BuildRemoveGrids(new(BubbleBox.RemoveType.Bombed, Cell(column, row), 0, default), set);
        Assert.Equal(expected, string.Join(' ', set.Select(entry => $"{entry.grid.logicPos.X},{entry.grid.Row}:{entry.index}")));
    }

    [Fact]
    public void A_rocket_turns_from_the_second_round_on_and_never_points_down()
    {
        // The five shots differ in colour from each other and from the greens, so nothing pops and
        // the rocket stays in place.
        using var game = ClassicPlay.Start("bullets: R Y B P O\n/ . . . G G G . . . .");
        var rocket = (SpecialItemRocket)Cell(0, 0).bubble!.special!;
        // The direction is read before each shot. After 2 comes 5 and then 0, so 3 and 4 are
        // skipped.
        foreach (int direction in (int[])[1, 2, 5, 0, 1])
        {
            Assert.Equal(direction, rocket.direction);
            game.ShootAtAngle(90);
            game.FinishTurn();
        }
    }

    [Fact]
    public void A_clone_takes_the_colour_of_a_burst_beside_it_and_bursts_in_turn_before_the_round_ends()
    {
        using var game = ClassicPlay.Start("""
            bullets: R
            G   %   B   R   R   Y   Y   P   P   O   O
              .   .   .   %   Y   Y   %   .   .   .
            .   .   .   .   R   R   R   .   .   .   .
            """);
        // The shot pops with the three reds of row 2. The clone at 3,1 turns red and pops with the
        // two reds above it, which makes seven. The clone at 6,1 turns red too but finds no match
        // and stays, while the one at 1,0 touches no burst.
        game.PlayAt(5, 3);
        Assert.Equal(("G#B..YYPPOO ....YYR...", 2), (Rows(), Controller.round));

        // Fifteen plain bubbles and the shot, less the seven that popped: a clone counts when it pops, not when it takes a colour.
        Assert.Equal((11, 15 + 1 - 7), (Box.CountCommonBubbles(), Controller.remainTargetCount));
    }

    [Theory]
    [InlineData('R')]
    [InlineData('Y')]
    [InlineData('B')]
    [InlineData('P')]
    [InlineData('O')]
    [InlineData('C')]
    [InlineData('G')]
    public void A_clone_swirls_in_the_tint_of_the_colour_it_takes(char color)
    {
        char other = color == 'R' ? 'Y' : 'R';
        // The clone at column 2 touches the pair that pops. The bubble at column 10 is out of
        // reach and stays on the field.
        using var game = ClassicPlay.Start($"bullets: {color}\n{color} {color} % . . . . . . . {other}");
        // The turn is left running, since the swirl must be caught while it is active.
        game.ShootAt(0, 1);
        game.RunUntil(() => Swirl() != null);
        var tint = Swirl()!.Require<SpriteRenderer>().Color;
        var taken = Cell(2, 0).bubble!.color;

        // Each colour is told from the others by the tint that its effects wear.
        Assert.Equal(taken, ColorManager.PlayColors.MinBy(other => Distance(tint, ColorManager.GetColor(other))));
        game.FinishTurn();

        static Node? Swirl() => Box.gridsContaner.Descendants().FirstOrDefault(node => node.Name == "CloneAnim" && node.IsActiveInScene);
        static float Distance(Color one, Color two) =>
            new Vector3(one.R - two.R, one.G - two.G, one.B - two.B).Length();
    }

    [Theory]
    [InlineData(ItemId.lightning, "GGBBYYYPPOO GGBYPPYOOO BBGGYBGGPYY BRRGBBGPPY OORPPYYRRBB", 10)]
    [InlineData(ItemId.rainbow, "GGBBYYYPPOO GGBYPPYOOO BBGGYBGGPYY BRRGBBGPPY OORPP..RRBB OGGP...RBB", 5)]
    [InlineData(ItemId.rocket, "GGBBY..PPOO GGBYP..OOO BBGGY..GPYY BRRGB..PPY OORPP..RRBB OGGPY..RBB", 12)]
    public void A_booster_takes_its_pattern_for_its_own_item_and_no_move(ItemId item, string left, int victims)
    {
        using var game = ClassicPlay.Start(PieceLevels.Wall);
        GameEntry.PlayerData.AddItem((int)item, 2, default);
        var (stock, moves) = (GameEntry.PlayerData.GetItemCount(item), Controller.remaindBubbles);

        // Loaded, put back and loaded again: only the booster that is fired may come off the
        // stock.
        game.LoadBooster(item);
        Controller.shooter.DestroyMagicItem();
        game.LoadBooster(item);
        game.ShootAtAngle(85.5f);
        game.RunUntil(() => Controller.round == 2);

        // The victims are the gaps: the lightning takes all ten of row 5, the rainbow two and
        // three, the rocket two in each of six rows. Each scores 500.
        Assert.Equal((left, victims * 500), (Rows(), game.Score));
        Assert.Equal((stock - 1, moves), (GameEntry.PlayerData.GetItemCount(item), Controller.remaindBubbles));

        game.FinishTurn();
        // A guide booster is fired without drawing on the stock.
        game.LoadBooster(item, isGuide: true);
        game.ShootAtAngle(100);
        game.RunUntil(() => Controller.round == 3);
        Assert.Equal(stock - 1, GameEntry.PlayerData.GetItemCount(item));
    }

    // The words for colour in each language, which a tip for the rainbow must not use: it takes its ring whatever the colours.
    static readonly string[] s_ColourWords = ["color", "色", "색", "cor", "couleur", "farbe", "colore", "цвет", "warna", "culoare"];

    [Fact]
    public void The_rainbow_takes_the_bubble_it_hits_and_the_ring_around_it_whatever_their_colours_and_its_tips_say_so()
    {
        using var game = ClassicPlay.Start("""
            bullets: R
            O   .   .   .   .   R   Y   .   .   .   .
              .   .   .   .   B   G   P   .   .   .
            """);
        GameEntry.PlayerData.AddItem((int)ItemId.rainbow, 1, default);
        game.LoadBooster(ItemId.rainbow);
        // The aim is at the green itself. It goes with the red, yellow, blue and purple around it,
        // five in all, and only the orange is left.
        game.ShootAt(5, 1);
        game.RunUntil(() => Controller.round == 2);
        Assert.Equal(("O..........", 5 * 500), (Rows(), game.Score));

        foreach (string key in (string[])["guide.rainbow", "item.rainbow.desc"])
        {
            var row = GameEntry.GameData.Tables.TbLanguage[key];
            string[] texts = [row.En, row.Jp, row.Kr, row.Cn, row.Tw, row.Es, row.Pt, row.Fr, row.De, row.It, row.Ru, row.Indonesian, row.Ro];
            // Looks for each word inside each text, whatever its language or case, so even a
            // longer word that contains one would fail.
            Assert.DoesNotContain(texts, text => s_ColourWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)));
        }
    }

    [Fact]
    public void The_energy_bomb_takes_two_rings_and_brings_its_own_move()
    {
        using var game = ClassicPlay.Start(PieceLevels.Wall);
        // Read before the bomb is loaded, so an equal count afterwards means that the bomb's shot
        // cost none of the level's moves.
        int moves = Controller.remaindBubbles;
        game.LoadEnergyBomb();
        game.ShootAtAngle(88);
        game.RunUntil(() => Controller.round == 2);

        // The bomb comes to rest under the wall; its two rings take four cells of row 5 and three
        // of row 4, seven at 200 each.
        Assert.Equal(("OORP...RRBB", "OGG....RBB"), (Row(4), Row(5)));
        Assert.Equal((7 * 200, moves), (game.Score, Controller.remaindBubbles));
    }
}
