namespace Vexmoor.Data.Activities;

/// <summary>The daily activities.</summary>
public sealed partial class ActivitiesComponent : FrameworkComponent;
