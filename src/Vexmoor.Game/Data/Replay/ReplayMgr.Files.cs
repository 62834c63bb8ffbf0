using System.Globalization;
using System.Text;

namespace Vexmoor.Data.Replay;

public sealed partial class ReplayMgr
{
    public static string Folder => Path.Combine(Runtime.DataFolder, "replay");

    static double TimeStamp => Runtime.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>Writes what has been recorded and answers the file's path; null when not recording.</summary>
    public string? SaveReplay() => SaveReplay(Path.Combine(Folder, $"{(long)TimeStamp}.json"));

    /// <inheritdoc cref="SaveReplay()"/>
    public string? SaveReplay(string savePath)
    {
        if (mode != Mode.Record)
            return null;
        m_Recording.LevelId = Game?.levelId ?? 0;
        Runtime.Files.WriteAtomically(savePath, Encoding.UTF8.GetBytes(m_Recording.Write()));
        return savePath;
    }

    /// <exception cref="InvalidDataException">The text is not a replay file.</exception>
    public void LoadReplay(string jsonContent)
    {
        if (mode == Mode.Replay)
            m_Recording = Recording.Read(jsonContent);
    }

    /// <summary>Saves the replay and a picture of the screen, for a developer to attach to a report.</summary>
    public void SaveReplayAndReportBug()
    {
        SaveReplay();
        string name = Encrypter.GetMd5(TimeStamp.ToString(CultureInfo.InvariantCulture));
        using var screen = Capture.OfScreen();
        Runtime.Files.Write(Path.Combine(Runtime.DataFolder, "screen_shot", $"{name}.png"), screen.ToPng());
    }
}
