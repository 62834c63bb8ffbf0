using System.Text;
using System.Text.Json.Nodes;

namespace Vexmoor.Services.Analytics;

/// <summary>
/// A file of events, one JSON object a line, that forgets its older half when it outgrows its bound. Lines are written in order,
/// away from the frames.
/// </summary>
public sealed class EventJournal(IFileStore files, string path, FileWriter writer, int maxBytes = 512 * 1024)
{
    public void Append(string name, JsonObject parameters)
    {
        var entry = new JsonObject { ["name"] = name, ["parameters"] = parameters.DeepClone() };
        byte[] line = Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n");
        writer.Append(path, () =>
        {
            try
            {
                files.MakeWayFor(path);
                long length = files.Exists(path) ? files.Length(path) : 0;
                if (length > 2 * (long)maxBytes)
                {
                    // This journal never grows so long, and reading it whole could exhaust the memory.
                    string aside = files.SetAside(path);
                    Log.Warning($"{Path.GetFileName(path)} is longer than it ever grows, so it is kept as {Path.GetFileName(aside)}.");
                }
                else if (length + line.Length > maxBytes)
                    ForgetOlderHalf();
                files.Append(path, line);
            }
            catch (Exception exception) when (exception.IsFileError())
            {
                Log.Warning($"Event '{name}' was not recorded: {exception.Message}");
            }
        });
    }

    void ForgetOlderHalf()
    {
        ReadOnlySpan<byte> bytes = files.Read(path);
        var newer = bytes[Math.Max(0, bytes.Length - maxBytes / 2)..];
        files.WriteAtomically(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
