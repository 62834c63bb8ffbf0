using System.Text;
using Vexmoor.Data.Levels.Classic;

namespace Vexmoor.Tools.ClassicEditor.Settings;

/// <summary>The settings panel of the classic editor, which also loads, saves, commits and tries the level.</summary>
public sealed partial class LevelInfoEditor : Component
{
    ClassicTrial? m_Trial;

    /// <summary>The file that the level came from; it is saved there even if the folder setting has changed since.</summary>
    string m_File = "";

    static PopLevelEditor Root => PopLevelEditor.Root;

    /// <summary>The number before the colon of an option's text.</summary>
    public static int IdOfOption(string option) => int.Parse(option.AsSpan(0, option.IndexOf('：')));

    /// <summary>The first option with that id, or -1.</summary>
    public static int GetIndexFromDropDownById(int id, Dropdown dropdown) =>
        dropdown.Options.ToList().FindIndex(option => IdOfOption(option) == id);

    public void OnGoButtonClicked()
    {
        if (!m_LevelId.Reads("关卡ID", 1, out int id, "大于0的数字"))
            return;
        try
        {
            if (!LevelInfoMeta.Index(Root.Folder).TryGetValue(id, out string? file))
            {
                Root.ShowErrorAlert("不存在此关卡");
                return;
            }

            var level = LevelConfigInfo.Parse(Encoding.UTF8.GetString(Runtime.Files.Read(file)).TrimStart('\uFEFF'));
            if (level.colorCount is < FewestColors or > MostColors)
            {
                Root.ShowErrorAlert($"关卡的颜色数量为{level.colorCount}，编辑器只能编辑{FewestColors}~{MostColors}种颜色");
                return;
            }
            level.metaId = id;
            (Root.levelMeta, m_File) = (level, file);
        }
        catch (Exception fault) when (fault is InvalidDataException || fault.IsFileError())
        {
            Root.ShowErrorAlert(fault.Message);
            return;
        }

        ShowFields(Root.levelMeta);
        Root.mapEditor.LoadMap();
        Root.Output($"已加载关卡{id}");
    }

    public void OnSaveButtonClicked()
    {
        if (RefreshLevelMeta() && WriteFile())
            Root.ShowAlert("", "保存成功!");
    }

    // The level is written first, or the commit would report a success that left the edits behind.
    public void OnCommitButtonClicked()
    {
        if (!RefreshLevelMeta() || !WriteFile())
            return;
        var (file, id) = (m_File, Root.levelMeta!.metaId);
        Root.RunSvn(svn => svn.Commit(file, [file], $"Update classic level {id}"), "提交成功！");
    }

    public void OnPlayButtonClicked()
    {
        if (m_Trial != null)
        {
            StopTrial();
        }
        else if (RefreshLevelMeta())
        {
            ShowTrial(true);
            m_Trial = new Node("Trial", m_FileRow.Parent).At(m_FileRow.AnchoredPosition).Add(new ClassicTrial(Root.levelMeta!, StopTrial));
        }
    }

    public void StopTrial()
    {
        if (m_Trial == null)
            return;
        m_Trial.End();
        m_Trial = null;
        ShowTrial(false);
    }

    public void OnTrackRateListAddButtonClicked()
    {
        if (m_NewRate.ReadsRate(out var rate))
            AddRateRow(rate, m_NewRate.Bubbles.GetBubbles());
    }

    public void OnPopQueueButtonsClicked(int color) => m_Queue.Text = m_Queue.Text.Length == 0 ? $"{color}" : $"{m_Queue.Text},{color}";

    bool WriteFile()
    {
        // The header is kept as the file had it, so the game's own reader decides whether the level can be saved at all.
        string text = Root.levelMeta!.EncodeLevelData(indented: true);
        try
        {
            ClassicLevelFile.ReadAsPlayed(text);
        }
        catch (InvalidDataException fault)
        {
            return Root.Refuse($"游戏无法读取此关卡，未保存：{fault.Message}");
        }

        // Whatever goes wrong, also what stands in the way in the designer's own folder, the designer is told that the level was not written.
        try
        {
            Runtime.Files.WriteAtomically(m_File, Encoding.UTF8.GetBytes(text), makeWay: false);
            return true;
        }
        catch (Exception fault)
        {
            Log.Error($"Level {Root.levelMeta!.metaId} was not saved: {fault}");
            return Root.Refuse(fault.Message);
        }
    }

    void ShowTrial(bool isOn)
    {
        m_PlayText.Text = isOn ? "停止试玩" : "开始试玩";
        m_FileRow.Active = Root.Desk.Active = !isOn;
        if (isOn)
            Root.mapEditor.Sleep();
    }
}
