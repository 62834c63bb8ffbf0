/*
 * Boots the whole game through Playtest and follows it from the terms form over loading to the
 * choice of mode, with the language choice and the failures that can stop it on the way. Each test
 * boots its own game, because the options (locale, stored settings, missing or broken assets) must
 * be set before the start. The results are read from the static GameEntry, Stage and Runtime, so
 * the checks run while that game is still alive. A broken installed pack ends in a quit request to
 * the host with a named failure, whereas loose files lead to a form on which the player quits.
 */
using Vexmoor.Core.Procedures;
using Vexmoor.Core.StartUp;
using Vexmoor.Desktop;
using Vexmoor.Tests.Desktop;
using Vexmoor.UI.Menu.Settings;

namespace Vexmoor.Tests.Core;

public class StartUpTests
{
    [Fact]
    public void The_terms_are_asked_for_once_and_the_settings_outlive_a_restart()
    {
        using var game = Playtest.Boot();
        game.WaitFor<Form_001_accept>();
        // Game time, not real time: the form is due about four seconds after the start, with 0.3 s
        // of leeway.
        Assert.InRange(Time.Now, 4, 4.3);
        Assert.Equal(0.6f, GameEntry.Sound.GetVolume("Music"));

        // The toggle starts switched on, so this press withdraws consent and blocks ButtonAccept.
        // The second press below gives it back, without which the mode choice could not be
        // reached.
        game.Press("ToggleAccept");
        Assert.False(game.CanPress("ButtonAccept"));
        game.Press("ButtonPrivacy");
        game.Press("ButtonTerms");
        // The opened addresses are file URIs to local pages, so their text can be read and matched
        // in the order of the presses.
        Assert.Collection(game.Device.OpenedAddresses.Select(address => File.ReadAllText(new Uri(address).LocalPath)),
            page => Assert.Contains("Privacy Policy", page), page => Assert.Contains("Terms of Use", page));
        game.Press("ToggleAccept");
        game.ReachModeChoice();
        Assert.Equal(1, GameEntry.PlayerData.OpenAppTimes);

        // Both values differ from what the first run started with, so finding them after the
        // restart proves they were stored and loaded.
        GameEntry.Language.ChangeLanguage(GameLanguage.Korean);
        GameEntry.Sound.Mute("Sound", true);
        game.Restart();
        game.WaitFor<Form_002_loading>(limitSeconds: 5);
        game.ReachModeChoice();
        Assert.Equal(GameLanguage.Korean, GameEntry.Localization.Language);
        Assert.True(GameEntry.Sound.IsMuted("Sound"));

        // Must come before the read, or events still on their way to the file could be missed. The
        // log is then checked for a single accept across both runs.
        game.WaitForTheDisk();
        string events = File.ReadAllText(Path.Combine(game.DataFolder, "analytics.jsonl"));
        Assert.Single(events.Split('\n'), line => line.Contains("fi_zq_accept"));
        Assert.Contains("open_c002", events);
        Assert.DoesNotContain("open_c001", events);
    }

    // The desktop's opener may start and then fail, on a desktop with no browser; that is told as well.
    [Fact]
    public void A_page_that_no_browser_can_show_is_told_in_a_line_on_both_forms()
    {
        var folder = Directory.CreateTempSubdirectory("vexmoor-opener-");
        using var game = Playtest.Boot();
        game.WaitFor<Form_001_accept>();
        // Fetched once, in the language in force, and compared with what both forms display.
        string line = GameEntry.Language.GetString("tips.NoBrowser");
        CheckPages();
        game.ReachModeChoice();
        GameEntry.UI.OpenUIForm(UIFormId.Form_024_setting);
        game.WaitFor<Form_024_setting>();
        CheckPages();
        // Two forms, four cases and two buttons make 16. Addresses that could not be opened count
        // too, so the device records the attempt and not the success.
        Assert.Equal(16, game.Device.OpenedAddresses.Count);
        folder.Delete(recursive: true);

        void CheckPages()
        {
            (string Opener, bool CanOpen)[] cases = [("none", true), ("none", false), ("desktop", true), ("desktop", false)];
            foreach (var (opener, canOpen) in cases)
            {
                // Set by the opener lambda when a button is pressed. In the "none" cases it stays
                // null, and the wait below falls through to true.
                Task<bool>? opening = null;
                var desktop = new AddressOpener(AddressOpenerTests.FakeOpener(folder.FullName, canOpen ? 0 : 1));
                (game.Device.CanOpenAddresses, game.Device.Opener) = (canOpen, opener == "desktop" ? address => opening = desktop.Open(address) : null);
                foreach (string button in (string[])["ButtonPrivacy", "ButtonTerms"])
                {
                    game.Press(button);
                    // The opener works in real time, outside the game's clock, so it must finish
                    // before the game runs on and can show the outcome. Wait reports only that the
                    // task ended in time, not the bool it returned.
                    Assert.True(opening?.Wait(TimeSpan.FromSeconds(60)) ?? true);
                    game.Run(0.3f);
                    Assert.Equal(!canOpen, game.Shows(line));
                    // Lets the line vanish before the next press. Otherwise the failure of
                    // ("none", false) would still be on screen when ("desktop", true) expects no
                    // line.
                    game.Run(1.5f);
                }
            }
        }
    }

    /// <summary>
    /// A stored name that is no language, such as Klingon, gives way to the device's locale, and a
    /// locale without a translation, such as nl-NL, gives English. European Portuguese ends as
    /// PortugueseBrazil, whether stored or taken from the locale. Language and resource variant are
    /// separate: German has its own strings but uses the en-us variant.
    /// </summary>
    [Theory]
    [InlineData("nl-NL", "", GameLanguage.English, "en-us", "Cancel")]
    [InlineData("ja-JP", "Klingon", GameLanguage.Japanese, "ja-jp", "キャンセル")]
    [InlineData("de-DE", "3", GameLanguage.German, "en-us", "Abbrechen")]
    [InlineData("ja-JP", "PortuguesePortugal", GameLanguage.PortugueseBrazil, "en-us", "Cancelar")]
    [InlineData("pt-PT", "", GameLanguage.PortugueseBrazil, "en-us", "Cancelar")]
    public void The_language_is_the_stored_one_or_the_devices_or_English(string locale, string stored, GameLanguage language,
        string variant, string cancel)
    {
        PlaytestOptions options = Saves.AtSpinLevel(1).WithSetting(LanguageComponent.SettingKey, stored);
        using var game = Playtest.Boot(options with { Locale = locale });
        game.Step();
        Assert.Equal((language, variant), (GameEntry.Localization.Language, GameEntry.Resource.CurrentVariant));
        Assert.Equal(cancel, GameEntry.Localization.GetString("Dialog.CancelButton"));
        Assert.Equal("1.0.0", GameEntry.BuiltinData.BuildInfo!.GameVersion);
    }

    /// <summary>
    /// Null takes the asset away, and the message then says what the pack lacks. Bytes that cannot
    /// be read leave the asset present but useless, and the message stops after "is damaged".
    /// </summary>
    [Theory]
    [InlineData("Assets/GameMain/DataTables/UIForm.bytes", null, "datatables.pack", ": it lacks 'UIForm.bytes'")]
    [InlineData("Assets/GameMain/DataTables/UISound.bytes", new byte[] { 9, 1 }, "datatables.pack", "")]
    [InlineData("Assets/GameMain/Configs/DefaultConfig.txt", null, "files.pack", ": it lacks 'DefaultConfig.txt'")]
    [InlineData("Assets/GameMain/Fonts/main.ttf", new byte[] { 1, 2, 3 }, "fonts.pack", "")]
    public void A_failed_preload_of_an_installed_asset_names_its_pack_to_the_host_as_damaged(string asset, byte[]? bytes, string pack, string lack)
    {
        using var game = Playtest.Boot(new PlaytestOptions().WithAsset(asset, bytes));
        game.AllowError(asset);
        game.Run(5);
        // The game stays in the preload step and puts up no failure form of its own; the host
        // receives a quit request together with the failure that names the pack.
        Assert.IsType<ProcedurePreload>(game.Procedure);
        Assert.Null(Stage.Find(nameof(StartUpFailure)));
        Assert.Equal(HostRequest.Quit, Runtime.Request);
        Assert.Equal(pack, DamagedPack.FileOf(Runtime.Failure));
        Assert.Equal($"The installed file '{pack}' is damaged{lack}.", Runtime.Failure!.Message);
    }

    [Fact]
    public void A_save_key_missing_from_its_pack_stops_the_start_with_the_pack_named_as_damaged()
    {
        // Here the failure comes out of Boot itself, so it is caught as an exception and not read
        // from Runtime.Failure. Dispose runs only if the boot wrongly succeeds, and then ends that
        // game.
        var failure = Record.Exception(() => Playtest.Boot(new PlaytestOptions().WithAsset("Assets/GameMain/Configs/SaveKey.txt", null)).Dispose());
        Assert.Equal("files.pack", DamagedPack.FileOf(failure));
        Assert.Equal("The installed file 'files.pack' is damaged: it lacks the save key.", DamagedPack.Find(failure)!.Message);
    }

    // Only loose assets, which no installed pack holds, are left to the game's own form.
    [Fact]
    public void A_failed_preload_that_no_pack_is_to_blame_for_names_the_file_and_lets_the_player_quit()
    {
        // Folds over the font list, removing one font per round, so the failure form has to appear
        // without them.
        var options = GameFonts.Files.Aggregate(new PlaytestOptions(), (taken, font) => taken.WithAsset(font, null));
        using var game = Playtest.Boot(options);
        game.AllowError("Assets/GameMain/Fonts/main.ttf");
        game.Run(5);
        Assert.IsType<ProcedurePreload>(game.Procedure);
        Assert.Equal("main.ttf", game.TextOf("TextFiles"));
        // The form must stay readable without the game's fonts: no label may have zero width or a
        // missing glyph.
        Assert.All(game.Labels, label => Assert.True(label.TextSize.X > 0 && !label.HasMissingGlyph, label.Text));
        // Nothing is asked of the host until the player presses the button, and the quit then
        // carries no failure, unlike the case of a damaged pack.
        Assert.Equal(HostRequest.None, Runtime.Request);
        game.Press("ButtonQuit");
        Assert.Equal(HostRequest.Quit, Runtime.Request);
        Assert.Null(Runtime.Failure);
    }

    [Fact]
    public void Each_mode_button_shows_its_own_level_and_the_cover_takes_a_second_click()
    {
        // The names cross over: the setting VornetLevel, 31 here, is shown on btnKelsit, while
        // btnVornet shows the spin level 7.
        PlaytestOptions options = Saves.AtSpinLevel(7).WithSetting("VornetLevel", 31);
        using var game = Playtest.Start(options);
        Assert.Contains(Stage.Find("btnVornet")!.GetAll<Label>(), label => label.Text == "LEVEL 7");
        Assert.Contains(Stage.Find("btnKelsit")!.GetAll<Label>(), label => label.Text == "LEVEL 31");

        game.Press("btnVornet");
        // Clicks at the button's place on screen while the first choice is under way. If it got
        // through to btnKelsit, the mode would no longer be MainGame.
        game.Click(Stage.Find("btnKelsit")!.Position);
        game.RunUntil(() => game.Procedure is ProcedureMenu);
        Assert.Equal(GameMode.MainGame, GameEntry.PlayerData.GameMode);
    }
}
