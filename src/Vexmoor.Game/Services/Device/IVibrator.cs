namespace Vexmoor.Services.Device;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    void Vibrate(int milliseconds);
}

/// <summary>For a machine that has no motor.</summary>
public sealed class LoggedVibrator : IVibrator
{
    public void Vibrate(int milliseconds) => Log.Info($"Vibrate for {milliseconds} ms.");
}
