/*
 * Checks that text on screen is neither shrunk too far, nor cut off, nor missing glyphs, in the
 * languages with long words. Album.FaultOf is the judge throughout: it returns null for a readable
 * label and otherwise a description. The first test pins down its limits on a bare label, and the
 * next two apply it to labels of running screens. The last takes pictures of all pop-ups and looks
 * for missing ones among the files.
 */
using Vexmoor.Core.StartUp;
using Vexmoor.Playtesting.Level;

namespace Vexmoor.Tests.Content;

public sealed class ReadableTextTests
{
    /// <summary>
    /// Takes a twentieth off each side of a box: 200 becomes 190.
    /// </summary>
    const float SmallerByAStep = 0.95f;

    /// <summary>
    /// A width of 0 sets no limit, so the 20-pixel text passes there at its own size and is faulted
    /// only once a width of 90 shrinks it. By the rule in the test's name the floor is 27 for size
    /// 36, but 24 for size 28, whose three quarters would be only 21.
    /// </summary>
    [Theory]
    [InlineData(60, 0, "REWARD", null)]
    [InlineData(60, 200, "GRATUIT GRATUIT", "is drawn at")]
    [InlineData(36, 170, "COFFRE", null)]
    [InlineData(28, 104, "PROMO", null)]
    [InlineData(28, 72, "PROMO", "is drawn at")]
    [InlineData(20, 0, "small print", null)]
    [InlineData(20, 90, "small print", "is drawn at")]
    [InlineData(40, 40, "Donaudampfschifffahrt", "doesn't fit")]
    [InlineData(40, 0, "\u0378", "lacks a glyph")]
    public void A_label_is_faulted_when_shrunk_below_three_quarters_of_its_style_or_below_24_pixels(
        float size, float width, string text, string? fault)
    {
        using var game = Playtest.EmptyScene();
        var label = new Node().InPixels().Sized(width, size * 2).Add(new Label(text, new TextStyle(size, Color.White)));

        string? found = Album.FaultOf(label);

        // Only the start of a fault is compared, because the rest of the message is free to carry
        // details.
        if (fault == null)
            Assert.Null(found);
        else
            Assert.StartsWith(fault, found);
    }

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("fr-FR")]
    [InlineData("ro-RO")]
    [InlineData("id-ID")]
    public void The_home_screen_and_the_ad_banner_are_readable_in_long_languages(string locale)
    {
        var saves = Saves.AtClassicLevel(10_006);
        // The cast binds before "with", so the locale is set on a copy of the options made from
        // the saves.
        using var game = Playtest.Start(saves.Mode, (PlaytestOptions)saves with { Locale = locale });
        GameEntry.AD.ShowBanner();
        game.WaitForRewardedAd();
        game.Run(1);

        // Makes sure the banner is really on screen. Without it the search for faults could pass
        // with the banner's label never looked at.
        Assert.Contains(game.Labels, label => label.Text == GameEntry.Language.GetString("ad.tag"));
        // Puts the text next to its fault, so that a failing run names the labels concerned.
        string[] faults = [.. game.Labels.Where(label => Album.FaultOf(label) != null).Select(label => $"\"{label.Text}\" {Album.FaultOf(label)}")];
        Assert.Empty(faults);
    }

    // Each of these once sat on the last size above the floor, so that a box a twentieth smaller would have failed it.
    [Theory]
    [InlineData("ru-RU", "modes", "КЛАССИКА")]
    [InlineData("fr-FR", "failure", "Démarrage impossible")]
    [InlineData("pt-BR", "failure", "Não foi possível iniciar")]
    [InlineData("pt-BR", "settings", "Compartilhar")]
    [InlineData("id-ID", "guide", "Tembak dan cocokkan 3. Kenai tengahnya untuk membebaskan bintang!")]
    public void The_longest_labels_of_a_language_stay_readable_in_a_box_a_twentieth_smaller(string locale, string screen, string text)
    {
        // The guide and the settings need a saved state to start from. The two other screens are
        // reached from a first start, at the form that asks for acceptance.
        using var game = screen switch
        {
            "guide" => LevelPlay.Start(Saves.AtSpinLevel(1).WithGuidesToCome([.. Enumerable.Range(1, 8)]), new PlaytestOptions { Locale = locale }),
            "settings" => Playtest.Start(GameMode.MJGame, (PlaytestOptions)Saves.AtClassicLevel(20) with { Locale = locale }),
            _ => Playtest.Boot(new PlaytestOptions { Locale = locale }),
        };
        if (screen is "modes" or "failure")
            game.WaitFor<Form_001_accept>();
        if (screen == "modes")
        {
            game.Press("ButtonAccept");
            game.Run(2.2f);
        }
        // Shown over the acceptance form, which has been waited for above, so the chosen language
        // is already in use.
        if (screen == "failure")
            StartUpFailure.ShowMissing(["UIForm.bytes"]);
        if (screen == "settings")
            game.Press("ButtonSetting");
        game.Run(1);

        // Fails if the text is missing or appears twice, so a changed translation has to be
        // changed here as well.
        var label = Assert.Single(game.Labels, label => label.Text == text);
        // Tested at full size first, so that a failure after the shrinking can be blamed on the
        // smaller box.
        Assert.Null(Album.FaultOf(label));
        label.Node.Sized(label.Node.Size.X * SmallerByAStep, label.Node.Size.Y * SmallerByAStep);
        Assert.Null(Album.FaultOf(label));
    }

    [Fact]
    public void The_pop_up_tour_shows_the_description_of_every_special_ball_and_the_offer_of_every_booster()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var album = new Album(folder, 54);
            new PopupTour().Take(album);
            Assert.Empty(album.Faults);

            // The tables are read from the shipped pack, so a ball or item added to them is
            // expected in the tour without a change here.
            var tables = new cfg.Tables(file => new cfg.ByteBuf(AssetPack.Shipped.Read(cfg.Tables.AssetFolder + file)!));
            string[] expected =
            [
                .. tables.TbSpinBallConfig.DataList.Select(ball => $"Form_039_specialball_firstshow-spin-{ball.Key}"),
                .. tables.TbClassicBallConfig.DataList.Select(ball => $"Form_039_specialball_firstshow-{ball.Key}"),
                .. tables.TbItem.DataList.Where(item => item.Group is "wj" or "zq").Select(item => $"Form_011_item_rew-{item.Key}"),
            ];
            // Only missing pictures fail. The tour may take others besides, and the file type
            // doesn't matter.
            Assert.Empty(expected.Except(Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension)));
        }
        finally
        {
            // Runs after a failed assertion too, so no pictures are left in the temporary folder.
            Directory.Delete(folder, recursive: true);
        }
    }
}
