namespace Vexmoor.Framework;

/// <summary>The run as a whole: its speed, its pause and its end.</summary>
public sealed class BaseComponent : FrameworkComponent
{
    float m_SpeedBeforePause = 1;

    /// <summary>Assets are read as they are, without a variant, a version or any initialisation.</summary>
    public bool EditorResourceMode { get; set; }

    public float GameSpeed
    {
        get => Time.Scale;
        set => Time.Scale = MathF.Max(value, 0);
    }

    public bool IsGamePaused => GameSpeed == 0;

    public void PauseGame()
    {
        if (!IsGamePaused)
            (m_SpeedBeforePause, GameSpeed) = (GameSpeed, 0);
    }

    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = m_SpeedBeforePause;
    }

    public void ResetNormalGameSpeed() => GameSpeed = 1;

    /// <summary>Ends the application after this frame.</summary>
    public void Quit() => Runtime.Request = HostRequest.Quit;

    /// <summary>Shuts the game down after this frame and starts it again.</summary>
    public void Restart() => Runtime.Request = HostRequest.Restart;
}
