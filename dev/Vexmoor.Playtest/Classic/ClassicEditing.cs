using Vexmoor.Core.Procedures;
using Vexmoor.Tools.ClassicEditor;

namespace Vexmoor.Playtesting.Classic;

/// <summary>Works the classic editor with the pointer and the keys.</summary>
public static class ClassicEditing
{
    public static PopLevelEditor Editor => PopLevelEditor.Instance!;

    /// <summary>A development build with the editor opened from the player's highest level, while that is starting.</summary>
    public static Playtest Start(Saves? saves = null)
    {
        saves ??= Saves.AtClassicLevel(7);
        var game = Playtest.StartDevelopment(saves);
        (game.Procedure as ProcedureMenu)?.StartGame();
        game.Run(3);
        PopLevelEditor.Open();
        return game;
    }

    extension(Playtest game)
    {
        public void LoadIntoEditor(int levelId)
        {
            game.Type("InputLevelId", $"{levelId}");
            game.Press("ButtonGo");
        }

        /// <summary>Clicks the slots in turn, with Shift held from the second on.</summary>
        public void SelectSlots(params (int Column, int Row)[] slots)
        {
            foreach (var (column, row) in slots)
            {
                game.Press($"({column}, {row})/Slot");
                InputQueue.HoldShift(true);
            }

            InputQueue.HoldShift(false);
        }

        /// <summary>Opens the last shown drop-down of that name and picks the option with the id.</summary>
        public void PickOption(string name, int id)
        {
            game.Step();
            var dropdown = Stage.ActiveNodes().Last(node => node.Name == name).Require<Dropdown>();
            string option = $"Option{dropdown.Options.ToList().FindIndex(text => text.StartsWith($"{id}：", StringComparison.Ordinal))}";
            game.Press(dropdown);
            game.Step();
            var view = Stage.Find("DropdownList")!.Require<ScrollView>();
            if (!game.CanPress(option))
                game.Wheel(view.Node.WorldRect.Center, view.Node.Require(option).Position.Y > view.Node.WorldRect.Center.Y ? 3 : -3);
            game.Press(option);
        }
    }
}
