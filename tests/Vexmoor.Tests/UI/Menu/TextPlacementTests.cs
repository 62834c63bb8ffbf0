/*
 * Plays one game per locale and compares the on-screen text with the expected wording on four
 * forms: home, fish shop, daily goals and pause. The forms are visited in sequence within a single
 * running game, and OpenForms.Last() reads the one just opened, so the shop and the goals are
 * closed again before play starts.
 */
using Vexmoor.Playtesting.Level;
using Vexmoor.UI.Menu.Home;

namespace Vexmoor.Tests.UI.Menu;

public sealed class TextPlacementTests
{
    [Theory]
    [InlineData("zh-CN", "第24关", "鱼缸里的鱼：0/60", "继续")]
    [InlineData("ja-JP", "レベル24", "水そうの魚：0/60", "続ける")]
    [InlineData("fr-FR", "NIVEAU 24", "Vos poissons\u00a0: 0/60", "CONTINUER")]
    [InlineData("ru-RU", "УРОВЕНЬ 24", "Рыбок в\u00a0аквариуме: 0/60", "ПРОДОЛЖИТЬ")]
    public void Each_language_words_the_level_the_fish_count_and_the_goals_chest_its_own_way(string locale, string level, string fish, string onwards)
    {
        // The cast binds tighter than the with, so Locale is set on the options converted from the
        // save.
        using var game = Playtest.Start(GameMode.MJGame, (PlaytestOptions)Saves.AtClassicLevel(24) with { Locale = locale });
        Assert.Equal(level, game.Form<Form_017_entry>()!.Node.Require<Label>("TextCurLevel").Text);

        GameEntry.UI.OpenUIForm(UIFormId.Form_037_fish_shop);
        game.Run(1);
        Assert.Equal(fish, game.OpenForms.Last().Node.Require<Label>("TextTotalFishCount").Text);
        game.Press("Form_037_fish_shop/ButtonClose");
        game.Run(1);

        GameEntry.Event.Fire(null, new SpinWheelEventArgs());
        GameEntry.UI.OpenUIForm(UIFormId.Form_035_daily_goals);
        game.Run(1);
        game.Press("ButtonClaim");
        game.Press("ButtonCollect");
        game.Run(1);
        Assert.Equal(onwards, game.OpenForms.Last().Node.Require("ButtonHideBigChest").GetInChildren<Label>()!.Text);
        game.Press("ButtonHideBigChest");
        game.Press("Form_035_daily_goals/ButtonClose");
        game.Run(1);

        game.Press("ButtonStart");
        game.WaitForPlay();
        GameEntry.UI.OpenUIForm(UIFormId.Form_009_pause);
        game.Run(1);
        // Compares with the same string as at home, so both labels must word level 24 identically.
        Assert.Equal(level, game.OpenForms.Last().Node.Require<Label>("TextLevel").Text);
    }
}
