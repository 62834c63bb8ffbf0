/*
 * Records a short classic game, leaves it for the main menu, then photographs three debugger pages
 * and the replay. The order matters: recording is switched on before the level starts, so that
 * there is a game for ButtonPlayReplay to show at the end.
 */
using Vexmoor.Core.Procedures;
using Vexmoor.Playtesting.Classic;

namespace Vexmoor.Playtesting;

/// <summary>The debugger's pages, and a replay.</summary>
public sealed class DebuggerTour : IShotTour
{
    public void Take(Album album)
    {
        using var game = Playtest.StartDevelopment(Saves.AtClassicLevel(12));
        game.OpenDebugger("Tools");
        game.Press("ToggleRecord");
        game.Press("ButtonCloseDebugger");
        ((ProcedureMenu)game.Procedure!).StartGame();
        game.Run(8);
        game.ShootAtAngle(80);
        game.FinishTurn();
        GameEntry.Event.Fire(null, new EnterMainMenuCommandArgs());
        game.Run(3);

        // Logged just before the Log page opens, so that its picture includes a warning long
        // enough to wrap.
        Log.Warning("A warning stands out from the other lines, and wraps when it is longer than the page is wide.");
        game.OpenDebugger("Log");
        Shoot("log");
        game.Press("TabLanguage");
        Shoot("language");
        game.Press("TabTools");
        game.Type("InputFormId", "77");
        game.Press("ButtonOpenForm");
        Shoot("tools");
        game.Press("ButtonPlayReplay");
        game.Run(8);
        Shoot("replay");

        void Shoot(string name)
        {
            game.Run(1);
            album.Add(game, $"Debugger-{name}");
        }
    }
}
