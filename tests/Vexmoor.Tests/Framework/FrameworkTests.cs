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
            events.Unsubscribe<GoldChangedEventArgs>(Second);
            events.Subscribe<GoldChangedEventArgs>(Third);
            events.Fire(null, new GoldChangedEventArgs(0, 3));
        });
        events.Subscribe<GoldChangedEventArgs>(Second);

        events.Fire(null, new GoldChangedEventArgs(0, 1));
        events.Fire(null, new GoldChangedEventArgs(0, 2));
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

        game.Restart();

        Assert.Equal((0.3f, 7, "Вексмур"), (GameEntry.Setting.GetFloat("volume"), GameEntry.Setting.GetInt("count"), GameEntry.Setting.GetString("name")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"count": 1""")]
    [InlineData("""{"count": 1, "count": 2}""")]
    [InlineData("""{"count": "many"}""")]
    public void DamagedSettingsGiveTheDefaults(string text)
    {
        using var game = Playtest.Boot(s_Framework with { Prepare = folder => File.WriteAllText(Path.Combine(folder, SettingComponent.FileName), text) });

        Assert.Equal(5, GameEntry.Setting.GetInt("count", 5));
    }

    [Fact]
    public void ADataTableReadsTextAndBinaryAlikeAndNamesItselfWhenDamaged()
    {
        DataTable<DRMusic> text = new(), binary = new();
        text.ParseText("#\tId\n\t\"300\"\ta remark\tClick");
        binary.ParseBytes([8, 0xAC, 0x02, 5, .. "Click"u8]);

        Assert.All([text, binary], table => Assert.Equal("Click", table.GetDataRow(300)?.AssetName));
        Assert.Contains("DRMusic", Assert.Throws<InvalidDataException>(() => text.ParseText("\t300\tagain\tClick")).Message);
        Assert.Throws<InvalidDataException>(() => binary.ParseBytes([8, 1, 5, .. "Cl"u8]));
    }

    [Theory]
    [InlineData("de_DE.UTF-8", GameLanguage.German)]
    [InlineData("zh-Hant-HK", GameLanguage.ChineseTraditional)]
    [InlineData("zh-CN", GameLanguage.ChineseSimplified)]
    [InlineData("pt-BR", GameLanguage.PortugueseBrazil)]
    [InlineData("vi", GameLanguage.Vietnamese)]
    [InlineData("C", GameLanguage.Unspecified)]
    public void ALocaleNamesItsLanguage(string locale, GameLanguage language) => Assert.Equal(language, GameLanguages.FromLocale(locale));
}
