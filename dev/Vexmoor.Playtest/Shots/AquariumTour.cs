/*
 * Photographs the aquarium with all fish, then each theme's balls before a scene. The fish are
 * added to the player's data before the aquarium is initialised, and hidden again before the game
 * backgrounds are shown.
 */
namespace Vexmoor.Playtesting;

/// <summary>The tank with every fish, and each scene with the balls of a theme in front of it.</summary>
public sealed class AquariumTour : IShotTour
{
    const float BallSpacing = 0.56f;

    public void Take(Album album)
    {
        using var game = Saves.AtSpinLevel(30).BootLoaded();
        var tables = GameEntry.GameData.Tables;
        foreach (var fish in tables.TbFishConfig.DataList)
            GameEntry.PlayerData.AddPurchasedFish(fish.Id, 1);
        GameEntry.Theme.ShowOrHideMenuBg(true);
        GameEntry.Fish.Init();
        game.Run(1);
        GameEntry.Fish.SpawnNewlyPurchasedFish(3);
        game.Run(0.65f);
        album.Add(game, "Aquarium");

        GameEntry.Fish.ShowFishInCurMode(false);
        GameEntry.Theme.ShowOrHideGameBg(true);
        foreach (var theme in tables.TbThemeConfig.DataList)
        {
            GameEntry.Theme.SelectTheme(theme.Id);
            // Theme ids count from 1 and scene ids from 0, wrapping round: with 4 scenes, themes 1
            // to 5 get scenes 0, 1, 2, 3 and 0.
            GameEntry.PlayerData.SceneId = (theme.Id - 1) % tables.TbSceneConfig.DataList.Count;
            GameEntry.Theme.SelectScene(GameEntry.PlayerData.SceneId);
            var balls = new Node().Containing(Enumerable.Range(0, 11 * 12).Select(Ball));
            game.Step();
            album.Add(game, $"Theme{theme.Id}");
            // Removed so that the next theme's balls don't lie over these.
            balls.Destroy();
        }
    }

    static Node Ball(int index)
    {
        var (row, column) = Math.DivRem(index, 11);
        // Colours come in blocks two wide and two high: row 0 reads 1 1 2 2 3 3 4 4 5 5 6, and row
        // 2 starts at 3.
        var sprite = GameEntry.Theme.GetSpinBubbleSprite(1 + (column / 2 + row / 2 * 2) % 6)!;
        // Odd rows shift right by half a ball, and rows lie 0.87 of a spacing apart, about half
        // the root of 3, so the balls nest as a hexagonal grid.
        return new Node().At((column - 5.25f + row % 2 / 2f) * BallSpacing, 4.6f - row * BallSpacing * 0.87f)
            .Scaled(BallSpacing / sprite.WorldSize.X).With(new SpriteRenderer(sprite));
    }
}
