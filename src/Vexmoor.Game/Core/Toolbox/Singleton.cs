namespace Vexmoor.Core.Toolbox;

/// <summary>A component of which one instance serves the whole game; the node of any second one is destroyed.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance
    {
        get
        {
            var slot = PerRun.Get<Slot>();
            if (slot.Instance is not { IsGone: false })
                slot.Instance = Stage.Find<T>();
            return slot.Instance;
        }
    }

    public static void ReleaseInstance() => PerRun.Get<Slot>().Instance = null;

    protected override void Awake()
    {
        // A read of Instance before this moment may already have found this very object.
        var slot = PerRun.Get<Slot>();
        if (slot.Instance is { Node.IsDoomed: false } other && other != this)
            Node.Destroy();
        else
            slot.Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (PerRun.Get<Slot>().Instance == this)
            ReleaseInstance();
    }

    sealed class Slot
    {
        public T? Instance;
    }
}
