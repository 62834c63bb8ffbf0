using Vexmoor.Engine.Hosting;
using Vexmoor.Playtesting.Level;

namespace Vexmoor.Tests.Sturdiness;

public sealed class SturdinessTests(Xunit.Abstractions.ITestOutputHelper output)
{
    const string Refusal = "The disk refuses";

    [Theory]
    [InlineData(GameMode.MainGame, true)]
    [InlineData(GameMode.MJGame, false)]
    public void ADataFolderThatTakesNothingIsLoggedAndTheGamePlaysOn(GameMode mode, bool isFull)
    {
        using var game = Playtest.Boot(new PlaytestOptions { Files = new UnwritableFiles(isFull) });
        game.AllowError(Refusal);
        game.EnterMode(mode);
        game.FollowTheScreens();

        Assert.True(game.PlayLevel());
        game.RunUntil(() => GameEntry.PlayerData.MaxActiveLevelId == 2);
        game.FollowTheScreens();
        Assert.Equal(2, game.Hud.LevelId);
        Assert.Contains($"Could not save PlayerData.dat: {Refusal}", game.LogLines);
    }

    [Fact]
    public void DamagedSettingsCostNoProgress()
    {
        using var game = Playtest.Start(GameMode.MainGame, new PlaytestOptions
        {
            Prepare = folder =>
            {
                Saves.AtSpinLevel(12).WithCoins(500).WriteTo(folder);
                File.WriteAllBytes(Path.Combine(folder, SettingComponent.FileName), [0xff, 0, (byte)'{']);
            },
        });

        Assert.Equal((12, 500), (GameEntry.PlayerData.MaxActiveLevelId, GameEntry.PlayerData.Gold));
        Assert.Contains(game.LogLines, line => line.StartsWith("The settings can't be read"));
    }

    // Screens and pools are made at first use, so the later half is measured against the earlier one. VEXMOOR_LEVELS asks for a longer run.
    [Theory]
    [InlineData(GameMode.MainGame)]
    [InlineData(GameMode.MJGame)]
    public void NodesHandlersAndMemoryStayFlatOverManyLevels(GameMode mode)
    {
        const int FirstLevel = 31, HandlersOfALateScreen = 4;
        const double Slack = 1.25;

        int levels = int.Parse(Environment.GetEnvironmentVariable("VEXMOOR_LEVELS") ?? "16");
        using var game = LevelPlay.Start(mode == GameMode.MJGame ? Saves.AtClassicLevel(FirstLevel) : Saves.AtSpinLevel(FirstLevel));
        List<(int Nodes, int Handlers, long Bytes)> samples = [];
        for (int played = 0; played < levels; played++)
        {
            game.PlayLevel(seed: played);
            game.RunUntil(() => game.OpenForms.Count() > 1 || game.Hud.IsGameWin);
            game.FollowTheScreens();
            game.Sounds.Clear();
            game.LogLines.Clear();
            samples.Add((Stage.Root.Descendants().Count(), GameEntry.Event.HandlerCount, GC.GetTotalMemory(forceFullCollection: true)));
        }

        var (early, late) = (samples[..(levels / 2)], samples[(levels / 2)..]);
        output.WriteLine($"{mode}, up to level {game.Hud.LevelId}: {string.Join(' ', samples.Where((_, index) => index % (levels / 8) == 0))}");
        Assert.DoesNotContain(GameEntry.UI.Node.Descendants(), node => node is { Name: "Burst", IsActiveInScene: false });
        Assert.InRange(late.Min(sample => sample.Nodes), 0, early.Max(sample => sample.Nodes) * Slack);
        Assert.InRange(late.Min(sample => sample.Handlers), 0, early.Max(sample => sample.Handlers) + HandlersOfALateScreen);
        Assert.InRange(late.Min(sample => sample.Bytes), 0, early.Max(sample => sample.Bytes) * Slack);
    }

    sealed class UnwritableFiles(bool isFull) : IFileStore
    {
        public bool Exists(string path) => false;

        public long Length(string path) => throw new FileNotFoundException(path);

        public byte[] Read(string path) => throw new FileNotFoundException(path);

        public string[] List(string folder) => [];

        public void Write(string path, ReadOnlySpan<byte> bytes) => Refuse();

        public void Append(string path, ReadOnlySpan<byte> bytes) => Refuse();

        public void Move(string from, string to) => Refuse();

        public void Delete(string path) => Refuse();

        public void CreateFolder(string path) => Refuse();

        void Refuse() => throw (isFull ? new IOException(Refusal) : new UnauthorizedAccessException(Refusal));
    }
}
