/*
 * Adds the replay section to the tools page: a switch that turns recording on or off, and a list
 * from which a recorded file can be played.
 */
using System.Text;
using Vexmoor.Data.Replay;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.Debugging;

public sealed partial class ToolsDebuggerWindow
{
    static Node RecordSwitch()
    {
        var box = Kit.CheckBox("ToggleRecord").Having(out Toggle toggle);
        // Set silently, so that drawing the page doesn't run the handler that saves the setting.
        toggle.SetSilently(GameEntry.Setting.GetBool(ReplayMgr.RecordSetting, false));
        toggle.Changed += isOn =>
        {
            GameEntry.Setting.SetBool(ReplayMgr.RecordSetting, isOn);
            GameEntry.Setting.Save();
            ReplayMgr.Instance.ResetMode();
        };
        return Kit.Row(Gap, box, Words("Record classic levels, from the next one on", InnerWidth - box.Size.X - Gap));
    }

    Node ReplayRows()
    {
        // The dropdown's index points into this array, which is fixed when the page is drawn;
        // later recordings show up at the next draw.
        string[] files = [.. Runtime.Files.List(ReplayMgr.Folder).Where(file => Path.GetExtension(file) == ".json").Reverse()];
        if (files.Length == 0)
            return List(RecordSwitch(), Words("Nothing has been recorded yet.", InnerWidth));
        return List(RecordSwitch(), Kit.Row(Gap,
            Dropdown("DropdownReplay", 2 * ColumnWidth + Gap, files.Select(file => Path.GetFileName(file)), out var choice),
            ToolButton("ButtonPlayReplay", "Play", () => PlayReplay(files[choice.Index]), Tone.Go)));
    }

    void PlayReplay(string file)
    {
        try
        {
            // Play throws before it replaces the screen if the replay can't be read, so the
            // debugger closes only on success and otherwise stays to show the refusal.
            ReplayViewer.Play(Encoding.UTF8.GetString(Runtime.Files.Read(file)));
            GameEntry.Debugger.Close();
        }
        catch (Exception fault) when (fault is InvalidDataException || fault.IsFileError())
        {
            m_Refusal.Text = $"{Path.GetFileName(file)} can't be played: {fault.Message}";
        }
    }
}
