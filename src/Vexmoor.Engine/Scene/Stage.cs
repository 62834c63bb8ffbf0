/*
 * Keeps the node tree's root and the work lists through which a frame reaches components and
 * doomed nodes. Enlisting queues a component for its start and for the passes whose interfaces it
 * implements; each pass starts the newcomers, then calls the running components and drops the
 * others. Doomed nodes only gather in a list until RemoveDoomed destroys them, so the tree
 * survives the calls that doom them.
 */
namespace Vexmoor.Engine.Scene;

/// <summary>The scene as a whole: the root of all nodes and the lists of components that a frame visits.</summary>
public static class Stage
{
    [Flags]
    internal enum Lists : byte { None = 0, Update = 1, LateUpdate = 2 }

    public static Node Root => Current.Root;

    static State Current => PerRun.Get<State>();

    /// <summary>The active nodes that are not about to be destroyed, in tree order.</summary>
    public static IEnumerable<Node> ActiveNodes() => Root.Descendants().Where(node => node.IsActiveInScene && !node.IsDoomed);

    public static Node? Find(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public static T? Find<T>() where T : class => ActiveNodes().Select(node => node.Get<T>()).FirstOrDefault(found => found != null);

    internal static void Enlist(Component component)
    {
        var state = Current;
        if (!component.HasStarted)
            state.Newcomers.Add(component);
        if (component is IUpdatable)
            Enlist(component, state.Updating, Lists.Update);
        if (component is ILateUpdatable)
            Enlist(component, state.LateUpdating, Lists.LateUpdate);
    }

    internal static void Doom(Node node) => Current.Doomed.Add(node);

    internal static void StartNewcomers()
    {
        var newcomers = Current.Newcomers;
        // The count is read anew each round, so a component enlisted by another's start is started
        // in this same loop.
        for (int i = 0; i < newcomers.Count; i++)
            newcomers[i].StartOnce();
        newcomers.Clear();
    }

    internal static void Update() => Visit(Current.Updating, Lists.Update, static component => ((IUpdatable)component).Update());

    internal static void LateUpdate() =>
        Visit(Current.LateUpdating, Lists.LateUpdate, static component => ((ILateUpdatable)component).LateUpdate());

    internal static void RemoveDoomed()
    {
        var doomed = Current.Doomed;
        // Nodes doomed during a destruction go in this loop too; one already gone with its
        // ancestor returns at once from DestroyNow.
        for (int i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }

    internal static void Clear()
    {
        // DestroyNow detaches the node from the root, which shrinks the list until the loop ends.
        while (Root.Children.Count > 0)
            Root.Children[^1].DestroyNow();
    }

    static void Enlist(Component component, List<Component> list, Lists flag)
    {
        // The flag mirrors membership of the list, so a component that stops and resumes between
        // passes isn't added twice.
        if ((component.Listed & flag) != 0)
            return;
        component.Listed |= flag;
        list.Add(component);
    }

    // Components that stopped running drop out here; those that join during the pass wait for the next one.
    static void Visit(List<Component> list, Lists flag, Action<Component> call)
    {
        StartNewcomers();
        int count = list.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                // Clearing the flag lets a later Enlist add the component again.
                component.Listed &= ~flag;
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
                Log.Guard(call, component);
        }
        // Closes the gap left by dropped entries: with a count of 5 and 3 kept, indices 3 and 4
        // go, and one that joined at 5 moves to 3.
        list.RemoveRange(kept, count - kept);
    }

    sealed class State
    {
        /// <summary>
        /// The public constructor would ask for Stage.Root while this state is still being built;
        /// CreateRoot sets no parent.
        /// </summary>
        public readonly Node Root = Node.CreateRoot();
        public readonly List<Component> Newcomers = [], Updating = [], LateUpdating = [];
        public readonly List<Node> Doomed = [];
    }
}
