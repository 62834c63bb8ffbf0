using Vexmoor.Core.Procedures;
using Vexmoor.Core.StartUp;

namespace Vexmoor.Playtesting;

// The way through start-up, by the same presses as a player's.
public sealed partial class Playtest
{
    public ProcedureBase? Procedure => GameEntry.Procedure.CurrentProcedure;

    /// <summary>Boots the game and plays up to the choice of modes, when the common save file is loaded and the services run.</summary>
    public static Playtest Start(PlaytestOptions? options = null)
    {
        var game = Boot(options);
        game.ReachModeChoice();
        return game;
    }

    /// <summary>Boots the game and enters a mode: a new player is then in level 1, any other on the home screen.</summary>
    public static Playtest Start(GameMode mode, PlaytestOptions? options = null)
    {
        var game = Boot(options);
        game.EnterMode(mode);
        return game;
    }

    /// <summary>Boots the game on a player's files and enters their mode.</summary>
    public static Playtest Start(Saves saves) => Start(saves.Mode, saves);

    /// <summary>Every component, the data tables and the font, but no procedure and no save file: for trying parts by themselves.</summary>
    public static Playtest SkipStartUp(PlaytestOptions? options = null)
    {
        var game = Boot((options ?? new PlaytestOptions()) with { Scene = CreateIdleGame });
        game.Step();
        return game;
    }

    /// <summary>Sits through the splash and the loading, and accepts the terms if they are shown. It also serves after a restart.</summary>
    public void ReachModeChoice()
    {
        RunUntil(() => IsOpen<Form_001_accept>() || IsOpen<Form_002_loading>());
        if (IsOpen<Form_001_accept>())
            Press("ButtonAccept");
        RunUntil(() => CanPress("btnVornet") && CanPress("btnKelsit"));
    }

    /// <summary>Goes to the choice of modes, picks one and waits until the screen that follows is uncovered.</summary>
    public void EnterMode(GameMode mode)
    {
        ReachModeChoice();
        Press(mode == GameMode.MJGame ? "btnKelsit" : "btnVornet");
        WaitForTheDisk();
        RunUntil(() => Procedure is not ProcedureLoading);
        WaitForScreen();
    }

    /// <summary>Steps until a form is open and no mask covers it.</summary>
    public void WaitForScreen() => RunUntil(() => OpenForms.Any() && !ScreenSwitchMask.IsShowing);

    static void CreateIdleGame()
    {
        StartScene.CreateComponents();
        new Node(nameof(GameEntry)).Add(new GameEntry { Enabled = false });
        GameEntry.BuiltinData.InitDefaultDictionary();
        GameForm.SetMainFont(GameFonts.For(GameEntry.Localization.Language));
        foreach (string table in ProcedurePreload.DataTableNames)
            GameEntry.DataTable.LoadDataTable(table, AssetUtility.GetDataTableAsset(table, fromBytes: true), null);
    }
}
