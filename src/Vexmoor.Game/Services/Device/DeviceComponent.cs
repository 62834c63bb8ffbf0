namespace Vexmoor.Services.Device;

/// <summary>Reminders, vibration and network reachability.</summary>
public sealed partial class DeviceComponent : FrameworkComponent;
