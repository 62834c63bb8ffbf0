using Vexmoor.Services.Sdk;

namespace Vexmoor.Services.Device;

/// <summary>One pending reminder for tomorrow noon, a short vibration, and whether the network is reachable.</summary>
public sealed class DeviceComponent : FrameworkComponent
{
    const int VibrationMilliseconds = 15;
    const int ReminderHour = 12;

    static readonly NotificationChannel s_Channel = new("notifications", "Notifications", "Game notifications");

    readonly INotificationCenter m_Notifications =
        new ReminderFile(Runtime.Files, Path.Combine(Runtime.DataFolder, ReminderFile.FileName), Runtime.Writer);
    readonly IVibrator vibration = new LoggedVibrator();
    string m_NextNotificationTitle = "";
    string m_NextNotificationContent = "";
    bool m_HaveNotificationPermission;

    public void InitNotification()
    {
        if (!GameEntry.TestLib.IsRunTest)
            Run(CoInitNotification());
    }

    /// <summary>Replaces the pending reminder; before the permission is known, the texts are only remembered.</summary>
    public void SetNextNotification(string title, string content)
    {
        if (GameEntry.TestLib.IsRunTest)
            return;

        (m_NextNotificationTitle, m_NextNotificationContent) = (title, content);
        if (m_HaveNotificationPermission)
            ScheduleReminder();
    }

    public void Vibrate()
    {
        if (GameEntry.PlayerData.IsEnableVibrate)
            vibration.Vibrate(VibrationMilliseconds);
    }

    public bool IsNetworkConnected() => ServiceSettings.IsNetworkReachable;

    public bool IsNotificationPermissionAuthorized() => m_Notifications.IsPermitted;

    IEnumerator<Wait> CoInitNotification()
    {
        yield return Wait.For(m_Notifications.Initialize(s_Channel));
        m_HaveNotificationPermission = IsNotificationPermissionAuthorized();
        if (m_HaveNotificationPermission && m_NextNotificationTitle.Length > 0 && m_NextNotificationContent.Length > 0)
            ScheduleReminder();
    }

    void ScheduleReminder()
    {
        var tomorrowNoon = Runtime.Clock.GetLocalNow().Date.AddDays(1).AddHours(ReminderHour);
        try
        {
            m_Notifications.CancelAll();
            m_Notifications.Schedule(
                new(s_Channel.Id, m_NextNotificationTitle, m_NextNotificationContent, tomorrowNoon, ShowInForeground: true));
        }
        catch (Exception)
        {
            // A lost reminder is no reason to trouble the level or the save that asked for it.
        }
    }
}
