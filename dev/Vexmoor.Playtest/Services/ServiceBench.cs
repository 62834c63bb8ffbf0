namespace Vexmoor.Playtesting;

/// <summary>The game with its data loaded but no screen open, for trying the services and boards by themselves.</summary>
public static class ServiceBench
{
    public static Playtest Boot(PlaytestOptions? options = null)
    {
        var game = Playtest.Boot(options);
        game.WaitForData();
        return game;
    }

    public static void WaitForData(this Playtest game) => game.Run(1);

    /// <summary>Starts the services as the loading screen does, and waits for the ads SDK.</summary>
    public static void StartServices(this Playtest game)
    {
        GameEntry.SDK.Activate();
        GameEntry.AD.Init();
        game.RunUntil(() => GameEntry.AD.IsSDKInitialized);
    }
}
