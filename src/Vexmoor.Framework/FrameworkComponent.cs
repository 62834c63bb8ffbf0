namespace Vexmoor.Framework;

/// <summary>A component of which one serves the whole run; the registry knows it from the moment it is made.</summary>
public abstract class FrameworkComponent : Component
{
    protected FrameworkComponent() => ComponentRegistry.Register(this);
}

/// <summary>The run's framework components by type. The first of a type stays the registered one.</summary>
public static class ComponentRegistry
{
    public static T? Find<T>() where T : FrameworkComponent => (T?)PerRun.Get<Registered>().GetValueOrDefault(typeof(T));

    public static T Get<T>() where T : FrameworkComponent => Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    internal static void Register(FrameworkComponent component) => PerRun.Get<Registered>().TryAdd(component.GetType(), component);

    sealed class Registered : Dictionary<Type, FrameworkComponent>;
}
