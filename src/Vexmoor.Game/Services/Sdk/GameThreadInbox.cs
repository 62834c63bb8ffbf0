using System.Collections.Concurrent;

namespace Vexmoor.Services.Sdk;

/// <summary>Takes actions from any thread and runs them, in order, on the game's.</summary>
public sealed class GameThreadInbox : Component, IUpdatable
{
    readonly ConcurrentQueue<Action> m_Actions = [];

    public void Post(Action action) => m_Actions.Enqueue(action);

    /// <summary>Posts after some real seconds; for the game's thread only.</summary>
    public void PostAfter(float seconds, Action action) => Tween.Sequence(Node).Pause(seconds).Then(() => Post(action)).InRealTime();

    public void Update()
    {
        while (m_Actions.TryDequeue(out var action))
            Log.Guard(action);
    }
}
