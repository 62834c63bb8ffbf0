/*
 * Opens the developer's form over a spin save, checks levels 2000 to 2040 and takes one picture of
 * the result, then another after a theme button is pressed.
 */
using Vexmoor.Tools.Developer;

namespace Vexmoor.Playtesting;

/// <summary>The developer's panel after a check, and its theme preview.</summary>
public sealed class DevFormTour : IShotTour
{
    public void Take(Album album)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(12));
        GameEntry.UI.OpenUIForm(UIFormId.DevForm);
        game.WaitFor<DevForm>();
        game.Type("InputFieldFrom", "2000");
        game.Type("InputFieldTo", "2040");
        game.Press("ButtonCheckLevels");
        game.Run(1);
        album.Add(game, "DevForm-check");
        game.Press("Theme4");
        game.Run(1);
        album.Add(game, "DevForm-theme");
    }
}
