/*
 * Keeps the run's running colliders by layer, its watching colliders and its running bodies, and
 * answers casts from those lists. Components join and leave through Relist as their running state,
 * layer or watches change. Once a frame Step moves the bodies, then compares each watcher with the
 * colliders on its watched layers, and only then raises the collected contacts, so that handlers
 * can relist colliders without disturbing a list that is being walked.
 */
namespace Vexmoor.Engine.Physics;

/// <summary>One contact of a cast: how far the cast had come, the point on the collider's surface and the direction away from it.</summary>
public readonly record struct Hit(Collider Collider, float Distance, Vector2 Point, Vector2 Normal)
{
    public Node Node => Collider.Node;
}

/// <summary>The running colliders and bodies: answers casts, moves the bodies and reports contacts, once a frame.</summary>
public static class PhysicsWorld
{
    public const float Gravity = 9.81f;

    static State Current => PerRun.Get<State>();

    /// <summary>Sweeps a disc and fills <paramref name="hits"/> with the nearest contacts in order; what it overlaps at its start comes first.</summary>
    /// <returns>The number of contacts written.</returns>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask layers, Span<Hit> hits)
    {
        // Sweep needs a unit direction. One too short to normalize becomes zero, and the cast then
        // finds only what the disc already overlaps.
        direction = direction.Normalized();
        int count = 0;
        // Each round clears the lowest set bit, so bits 0b1010 visit layer 1, then layer 3.
        for (uint bits = layers.Bits; bits != 0; bits &= bits - 1)
        {
            foreach (var collider in Current.ByLayer[BitOperations.TrailingZeroCount(bits)])
            {
                float travel = collider.Shape.Sweep(origin, radius, direction);
                if (travel > distance || float.IsInfinity(travel))
                    continue;

                // Insertion sort into a span that may be full: with room for two and contacts at 1
                // and 5, a new one at 3 takes place 1 and the 5 drops off. Equal distances stay in
                // the order found.
                int place = count;
                while (place > 0 && hits[place - 1].Distance > travel)
                    place--;
                if (place == hits.Length)
                    continue;

                count = Math.Min(count + 1, hits.Length);
                hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
                var center = origin + direction * travel;
                // The gap runs from the disc's center, so stepping back by it lands on the
                // surface, also from inside, where it is negative.
                float gap = collider.Shape.DistanceTo(center, out var normal);
                hits[place] = new Hit(collider, travel, center - normal * gap, normal);
            }
        }
        return count;
    }

    public static bool RayCast(Vector2 origin, Vector2 direction, float distance, LayerMask layers, out Hit nearest)
    {
        nearest = default;
        return CircleCast(origin, 0, direction, distance, layers, new Span<Hit>(ref nearest)) > 0;
    }

    internal static void Relist(Collider collider)
    {
        int? layer = collider.IsRunning ? collider.Layer : null;
        if (layer != collider.ListedLayer)
        {
            if (collider.ListedLayer is { } old)
                RemoveLast(Current.ByLayer[old], collider);
            if (layer is { } now)
                Current.ByLayer[now].Add(collider);
            collider.ListedLayer = layer;
            // A collider that stops or changes layer forgets its contacts without raising Exited;
            // what it still overlaps once listed again raises Entered anew.
            collider.Touching?.Clear();
        }

        // Watchers are only added here. Step drops the stale ones and resets the flag, which
        // prevents a second entry until then.
        if (collider is { IsRunning: true, Watches.Bits: not 0, IsListedAsWatcher: false })
        {
            collider.IsListedAsWatcher = true;
            Current.Watchers.Add(collider);
        }
    }

    internal static void Relist(Body body)
    {
        if (body.IsRunning)
            Current.Bodies.Add(body);
        else
            RemoveLast(Current.Bodies, body);
    }

    // What leaves together, such as a field's cells, mostly leaves in the reverse of the order in which it came.
    static void RemoveLast<T>(List<T> list, T item) where T : class
    {
        int index = list.LastIndexOf(item);
        if (index >= 0)
            list.RemoveAt(index);
    }

    internal static void Step()
    {
        var state = Current;
        foreach (var body in state.Bodies)
            body.Move(Time.Delta);

        state.Watchers.RemoveAll(static watcher => !(watcher.IsListedAsWatcher = watcher is { IsRunning: true, Watches.Bits: not 0 }));
        foreach (var watcher in state.Watchers)
            FindContacts(watcher, state);

        foreach (var contact in state.Contacts)
        {
            // A handler called earlier in this loop may have stopped either collider.
            if (contact.Watcher.IsRunning && contact.Other.IsRunning)
                Log.Guard(static contact => contact.Watcher.Raise(contact.Other, contact.Entered), contact);
        }
        state.Contacts.Clear();
    }

    static void FindContacts(Collider watcher, State state)
    {
        var shape = watcher.Shape;
        // Backwards, because RemoveAt shifts the entries behind the removed one.
        for (int i = (watcher.Touching?.Count ?? 0) - 1; i >= 0; i--)
        {
            var other = watcher.Touching![i];
            if (other.IsRunning && watcher.Watches.Has(other.Layer) && shape.Overlaps(other.Shape))
                continue;
            watcher.Touching.RemoveAt(i);
            state.Contacts.Add(new Contact(watcher, other, Entered: false));
        }

        for (uint bits = watcher.Watches.Bits; bits != 0; bits &= bits - 1)
        {
            foreach (var other in state.ByLayer[BitOperations.TrailingZeroCount(bits)])
            {
                // Being in Touching already means that Entered was reported, so a lasting overlap
                // isn't reported again.
                if (other == watcher || !shape.Overlaps(other.Shape) || (watcher.Touching ??= []).Contains(other))
                    continue;
                watcher.Touching.Add(other);
                state.Contacts.Add(new Contact(watcher, other, Entered: true));
            }
        }
    }

    readonly record struct Contact(Collider Watcher, Collider Other, bool Entered);

    sealed class State
    {
        public readonly List<Collider>[] ByLayer = [.. Enumerable.Range(0, LayerMask.LayerCount).Select(_ => new List<Collider>())];
        public readonly List<Collider> Watchers = [];
        public readonly List<Body> Bodies = [];
        public readonly List<Contact> Contacts = [];
    }
}
