using System.Text.Json;

namespace Vexmoor.Services.Device;

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A notification that fires once, at a local time.</summary>
public sealed record Reminder(string Channel, string Title, string Content, DateTime FireTime, bool ShowInForeground);

/// <summary>The platform's local notifications.</summary>
public interface INotificationCenter
{
    bool IsPermitted { get; }

    /// <summary>Registers the channel and asks for the permission to post; it ends with the player's answer.</summary>
    IEnumerator<Wait> Initialize(NotificationChannel channel);

    /// <summary>Cancels what is scheduled and removes what was delivered.</summary>
    void CancelAll();

    void Schedule(Reminder reminder);
}

/// <summary>Keeps the pending reminder in a file, written away from the frames; nothing ever shows it.</summary>
public sealed class ReminderFile(IFileStore files, string path, FileWriter writer) : INotificationCenter
{
    public const string FileName = "reminder.json";

    public bool IsPermitted { get; private set; }

    public IEnumerator<Wait> Initialize(NotificationChannel channel)
    {
        yield return Wait.NextFrame;
        IsPermitted = true;
    }

    public void CancelAll() => writer.Replace(path, () =>
    {
        files.MakeWayFor(path);
        files.Delete(path);
    });

    public void Schedule(Reminder reminder)
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(reminder);
        writer.Replace(path, () => files.WriteAtomically(path, bytes));
    }
}
