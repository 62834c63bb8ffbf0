/*
 * Works the classic editor through its own controls and photographs its pages and two trials. The
 * mixed level comes first, with bubbles and a layer added to it, and the boss level is then loaded
 * for the track and rate settings. Each step relies on the page and level that the one before left
 * open, so the order matters.
 */
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Playtesting;

/// <summary>The pages of the classic editor, and its trials.</summary>
public sealed class ClassicEditorTour : IShotTour
{
    const int MixedLevel = 24, BossLevel = 30;

    public void Take(Album album)
    {
        using var game = ClassicEditing.Start();
        game.LoadIntoEditor(MixedLevel);
        int column = 0;
        foreach (var type in (BubbleType[])[BubbleType.SpriteNest, BubbleType.Air, BubbleType.Rocket, BubbleType.Normal, BubbleType.Taichi])
        {
            game.PickOption("DropdownType", (int)type);
            // column goes up twice per type, so the five types fill columns 0 to 9 in pairs: the
            // first takes (0, 5) and (1, 5), the second (2, 5) and (3, 5).
            game.SelectSlots((column++, 5), (column++, 5));
            game.Press("ButtonAdd");
        }

        game.Press("ButtonAddLayer");
        Shoot("map");
        Try("trial");
        game.LoadIntoEditor(BossLevel);
        game.Press("ToggleTrack");
        game.Press("ToggleTrackNode");
        Shoot("boss-map");
        game.Press("TabSettings");
        game.Type("InputRateId", "1");
        game.Type("InputRate", "0.25");
        game.Press("ButtonAddRate");
        Shoot("boss-settings");
        Try("boss-trial");
        game.Press("TabFolder");
        game.Type("InputUsername", "mira");
        game.Type("InputPassword", "secret");
        game.Press("ButtonSaveSettings");
        Shoot("folder");

        void Try(string name)
        {
            game.Press("ButtonPlay");
            game.Run(6);
            Shoot(name);
            // The same button leaves the trial, so that the next step finds the editor's controls
            // again.
            game.Press("ButtonPlay");
        }

        void Shoot(string name)
        {
            // Lets the screen settle for a second; a trial is therefore taken seven seconds after
            // it began.
            game.Run(1);
            album.Add(game, $"ClassicEditor-{name}");
        }
    }
}
