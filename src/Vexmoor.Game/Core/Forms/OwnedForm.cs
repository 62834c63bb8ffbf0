namespace Vexmoor.Core.Forms;

/// <summary>
/// The screen of a procedure or a mode. Closing it also calls off an opening that is still loading or waiting for the mask.
/// </summary>
public sealed class OwnedForm(UIFormId id)
{
    const float MaskSeconds = 1.5f;

    int? m_SerialId;
    int m_Closings;

    public void Open(object userData) => m_SerialId = GameEntry.UI.OpenUIForm(id, userData) ?? m_SerialId;

    /// <summary>Opens the form once the <see cref="ScreenSwitchMask"/> covers the screen.</summary>
    public void OpenBehindMask(object userData)
    {
        int closings = m_Closings;
        ScreenSwitchMask.Show(MaskSeconds, () =>
        {
            if (closings == m_Closings)
                Open(userData);
        });
    }

    public void Close()
    {
        m_Closings++;
        if (m_SerialId is { } serialId)
            GameEntry.UI.CloseUIFormBySerialId(serialId);
        m_SerialId = null;
    }
}
