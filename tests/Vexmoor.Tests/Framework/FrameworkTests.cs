/*
 * Checks the framework's services: events, saved settings, data tables and the language of a
 * locale. Tests that need the services boot a playtest with the framework scene and reach them
 * through GameEntry; the others call the parsers directly. For settings, Prepare puts a file into
 * the data folder before the game first reads it, and Restart makes the game read back what it has
 * saved.
 */
namespace Vexmoor.Tests.Framework;

public sealed class FrameworkTests
{
    static readonly PlaytestOptions s_Framework = new() { Scene = StartScene.CreateFramework };

    [Fact]
    public void EventsArriveInOrderAtTheNextUpdateAndHandlersMayComeAndGoMeanwhile()
    {
        using var game = Playtest.Boot(s_Framework);
        var events = GameEntry.Event;
        List<string> calls = [];
        void Second(GoldChangedEventArgs e) => calls.Add($"second{e.NewValue}");
        void Third(GoldChangedEventArgs e) => calls.Add($"third{e.NewValue}");
        events.Subscribe<PiggyGoldChangedEventArgs>(_ => calls.Add("other type"));
        events.Subscribe<GoldChangedEventArgs>(e =>
        {
            calls.Add($"first{e.NewValue}");
            if (e.NewValue != 1)
                return;
            // Changes the handlers in the middle of a delivery: Second no longer gets the event
            // under way, and Third gets only the events after it, hence "third2" but no "third1".
            // The event fired here waits for the next update.
            events.Unsubscribe<GoldChangedEventArgs>(Second);
            events.Subscribe<GoldChangedEventArgs>(Third);
            events.Fire(null, new GoldChangedEventArgs(0, 3));
        });
        events.Subscribe<GoldChangedEventArgs>(Second);

        events.Fire(null, new GoldChangedEventArgs(0, 1));
        events.Fire(null, new GoldChangedEventArgs(0, 2));
        // Fired last but heard first, since FireNow skips the queue and calls the handlers before
        // it returns.
        events.FireNow(null, new GoldChangedEventArgs(0, 0));
        game.Step();

        Assert.Equal(["first0", "second0", "first1", "first2", "third2"], calls);
        game.Step();
        Assert.Equal("third3", calls[^1]);
    }

    [Fact]
    public void SettingsSurviveARestart()
    {
        using var game = Playtest.Boot(s_Framework);
        GameEntry.Setting.SetFloat("volume", 0.3f);
        GameEntry.Setting.SetInt("count", 7);
        GameEntry.Setting.SetString("name", "Вексмур");

        // No Save comes before this, so the values have to outlast a restart without one.
        game.Restart();

        Assert.Equal((0.3f, 7, "Вексмур"), (GameEntry.Setting.GetFloat("volume"), GameEntry.Setting.GetInt("count"), GameEntry.Setting.GetString("name")));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("null", true)]
    [InlineData("""{"count": 1""", true)]
    [InlineData("""{"count": "many"}""", false)]
    public void DamagedSettingsGiveTheDefaultsAndAreSetAsideBeforeTheNextSave(string text, bool isUnreadable)
    {
        using var game = Playtest.Boot(s_Framework with
        {
            Prepare = folder =>
            {
                File.WriteAllText(Path.Combine(folder, SettingComponent.FileName), text);
                // The first free name is already taken, so the damaged file must go to
                // ".unreadable2" and leave this older one as it is.
                File.WriteAllText(Path.Combine(folder, SettingComponent.FileName + ".unreadable1"), "older");
            },
        });
        string file = Path.Combine(game.DataFolder, SettingComponent.FileName);
        Assert.Equal(5, GameEntry.Setting.GetInt("count", 5));

        GameEntry.Setting.SetInt("count", 9);
        GameEntry.Setting.Save();
        // Save leaves the writing to go on behind the game, so the files may be looked at only
        // after this wait.
        game.WaitForTheDisk();
        // Text that can't be read as settings is kept word for word. Valid JSON with a value of
        // the wrong type gives the default for that value, and nothing is set aside.
        Assert.Equal(isUnreadable ? text : null, File.Exists(file + ".unreadable2") ? File.ReadAllText(file + ".unreadable2") : null);
        Assert.Equal("older", File.ReadAllText(file + ".unreadable1"));
        game.Restart();
        Assert.Equal(9, GameEntry.Setting.GetInt("count"));
    }

    [Fact]
    public void SettingsTooLongToReadAreSetAsideInsteadOfOverwritten()
    {
        // The file is all zero bytes, each of which would decode to one character, and a .NET
        // string can hold only about 1.07 billion of them.
        const long Length = 1_100_000_000;
        using var game = Playtest.Boot(s_Framework with
        {
            // Sparse: the disk holds none of it.
            Prepare = folder =>
            {
                using var settings = File.Create(Path.Combine(folder, SettingComponent.FileName));
                settings.SetLength(Length);
            },
        });
        string file = Path.Combine(game.DataFolder, SettingComponent.FileName);
        Assert.Equal(5, GameEntry.Setting.GetInt("count", 5));

        GameEntry.Setting.SetInt("count", 9);
        GameEntry.Setting.Save();
        game.WaitForTheDisk();
        // Comparing the length is enough to show that the whole file was set aside, and avoids
        // reading it.
        Assert.Equal(Length, new FileInfo(file + ".unreadable1").Length);
        game.Restart();
        Assert.Equal(9, GameEntry.Setting.GetInt("count"));
    }

    [Fact]
    public void OfAKeyGivenTwiceInTheSettingsTheLastValueHolds()
    {
        const string Text = """{"count": 1, "IsAcceptPrivacy": true, "count": 2, "deep": {"a": 1, "a": [3, null]}, "name": "x", "name": "Вексмур"}""";
        using var game = Playtest.Boot(s_Framework with { Prepare = folder => File.WriteAllText(Path.Combine(folder, SettingComponent.FileName), Text) });
        var setting = GameEntry.Setting;
        Assert.Equal((2, true, "Вексмур"), (setting.GetInt("count"), setting.GetBool("IsAcceptPrivacy"), setting.GetString("name")));

        setting.SetInt("other", 1);
        setting.Save();
        game.WaitForTheDisk();
        string file = Path.Combine(game.DataFolder, SettingComponent.FileName);
        // Parsing with duplicates forbidden throws if the saved file still has a key twice, at any
        // depth.
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file),
            documentOptions: new() { AllowDuplicateProperties = false })!;
        // A repeated key keeps its first place and takes its last value: "count" stays in front
        // with 2. The relaxed encoder leaves the Cyrillic letters unescaped, so that the text can
        // be compared as written.
        Assert.Equal("""{"count":2,"IsAcceptPrivacy":true,"deep":{"a":[3,null]},"name":"Вексмур","other":1}""",
            saved.ToJsonString(new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.unreadable*"));
    }

    [Fact]
    public void ADataTableReadsTextAndBinaryAlikeAndNamesItselfWhenDamaged()
    {
        DataTable<DRMusic> text = new(), binary = new();
        // The line with # is skipped, the quotes around the id are dropped, and the remark is not
        // read as a value.
        text.ParseText("#\tId\n\t\"300\"\ta remark\tClick");
        // The row starts with its length, 8: two bytes of id, one of string length and five
        // letters. The id has seven bits to a byte, low part first: 0x2C + 2 * 128 = 300.
        binary.ParseBytes([8, 0xAC, 0x02, 5, .. "Click"u8]);

        Assert.All([text, binary], table => Assert.Equal("Click", table.GetDataRow(300)?.AssetName));
        // The table already has a row 300, and a second one with that id is refused.
        Assert.Contains("DRMusic", Assert.Throws<InvalidDataException>(() => text.ParseText("\t300\tagain\tClick")).Message);
        // The row claims 8 bytes and its string 5, but the data ends after two letters.
        Assert.Throws<InvalidDataException>(() => binary.ParseBytes([8, 1, 5, .. "Cl"u8]));
    }

    /// <summary>
    /// Covers a region and encoding after the language, Chinese told apart by script or by region,
    /// and "C", which names no language.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", GameLanguage.German)]
    [InlineData("zh-Hant-HK", GameLanguage.ChineseTraditional)]
    [InlineData("zh-CN", GameLanguage.ChineseSimplified)]
    [InlineData("pt-BR", GameLanguage.PortugueseBrazil)]
    [InlineData("vi", GameLanguage.Vietnamese)]
    [InlineData("C", GameLanguage.Unspecified)]
    public void ALocaleNamesItsLanguage(string locale, GameLanguage language) => Assert.Equal(language, GameLanguages.FromLocale(locale));
}
