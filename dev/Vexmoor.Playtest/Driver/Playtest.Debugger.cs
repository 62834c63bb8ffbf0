namespace Vexmoor.Playtesting;

public sealed partial class Playtest
{
    /// <summary>Plays a development build through the start-up into the saves' mode.</summary>
    public static Playtest StartDevelopment(Saves saves) => Start(saves.Mode, (PlaytestOptions)saves with { IsDevelopmentBuild = true });

    /// <summary>Opens the debugger with its key and turns to a page: "Log", "Language" or "Tools".</summary>
    public void OpenDebugger(string page)
    {
        PressKey(Key.F12);
        Press($"Tab{page}");
    }
}
