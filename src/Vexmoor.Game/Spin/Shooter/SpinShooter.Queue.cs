/*
 * Keeps mQueue and the pictures in the tray in step. The static methods wrap each change as a
 * routine and put it in m_Jobs, and a single worker runs these one after another. While the worker
 * runs, mAnimating is true and IsLoaded is false, so a shot cannot take a ball from a queue that
 * is half changed. Clear drops the jobs and the colours together.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Shooter;

// The queue's routines take turns in the order in which they were asked for, and no shot leaves while one runs.
public sealed partial class SpinShooter
{
    const float FillDepth = 2, BonusDepth = 0.8f, RecolorDepth = 0.3f;
    const float RiseSeconds = 0.3f, RiseInterval = 0.05f, SettleSeconds = 0.3f;
    const float SlideSeconds = 0.2f, SlideWait = 0.23f;

    readonly Queue<IEnumerator<Wait>> m_Jobs = [];
    Routine? m_Worker;

    bool mAnimating => m_Worker is { IsDone: false };

    /// <summary>Tops the queue up, beginning with the level's opening colours.</summary>
    public static void FillQueue() => mInstance?.Enqueue(mInstance.CoFill());

    /// <summary>Moves the queue up after a shot and adds the bonus balls that it has earned.</summary>
    public static void PushQueue(int bonusCount) => mInstance?.Enqueue(mInstance.CoPush(bonusCount));

    /// <summary>Replaces the colours that have left the map.</summary>
    public static void UpdateQueueColors() => mInstance?.Enqueue(mInstance.CoRecolor(RecolorDepth));

    public static void ClearQueue() => mInstance?.Clear();

    void Clear()
    {
        // The worker has to stop first, or it could go on changing the queue after it was emptied.
        m_Worker?.Stop();
        m_Jobs.Clear();
        mQueue.Clear();
        ShowQueue();
    }

    void Enqueue(IEnumerator<Wait> job)
    {
        // The jobs read mMap without a check, so none may start when there is no map.
        if (mMap == null)
            return;
        // An iterator runs none of its body until the worker reaches it, so a job sees the map's
        // colours as they are then, not as they were when it was asked for.
        m_Jobs.Enqueue(job);
        if (!mAnimating)
            m_Worker = Run(CoWork());
    }

    IEnumerator<Wait> CoWork()
    {
        while (m_Jobs.TryDequeue(out var job))
            yield return Wait.For(job);
    }

    IEnumerator<Wait> CoFill()
    {
        var opening = GameEntry.Level.CurrentLevelData!.startingNewBubbles ?? [];
        // With room for five and three opening colours, an empty queue gets those three and then
        // two random ones from the map.
        for (int i = 0; mQueue.Count < mQueueMaxLength; i++)
            mQueue.Add(i < opening.Length ? SpinMapImporter.GetBubbleColorType(opening[i]) : RandomMapColor());

        // Zip ends at the shorter side, so colours beyond the last slot wait without a picture.
        // The copy lets the loop yield without holding an enumerator on mQueue.
        foreach (var (slot, color) in m_Tray.Slots.Zip(mQueue.ToArray()))
        {
            bool wasShown = slot.Node.Active;
            slot.Show(color);
            if (wasShown)
                continue;
            slot.Rise(FillDepth, RiseSeconds);
            yield return Wait.Seconds(RiseInterval);
        }
        RefreshLaserGlow();
        yield return Wait.Seconds(SettleSeconds);
    }

    IEnumerator<Wait> CoPush(int bonusCount)
    {
        var slots = m_Tray.Slots;
        // Slot 0 was emptied by the shot, so each picture slides one place towards it, up to the
        // first empty slot.
        for (int i = 1; i < slots.Count && slots[i].Node.Active; i++)
            slots[i].SlideTo(slots[i - 1], SlideSeconds);
        yield return Wait.Seconds(SlideWait);
        // Once the slides are over, every picture jumps back to its own slot with the colour that
        // has just arrived there, so the change of hands isn't seen.
        ShowQueue();

        // With three balls queued and room for five, a bonus of four adds only two.
        for (int i = 0; i < bonusCount && mQueue.Count < Math.Min(mQueueMaxLength, slots.Count); i++)
        {
            var slot = slots[mQueue.Count];
            mQueue.Add(RandomMapColor());
            slot.Show(mQueue[^1]);
            slot.Rise(BonusDepth, RiseSeconds);
            RefreshLaserGlow();
            yield return Wait.Seconds(RiseInterval);
        }
        // Runs inside this job rather than joining m_Jobs, so no other job can come between the
        // push and the recolouring.
        yield return Wait.For(CoRecolor(BonusDepth));
    }

    IEnumerator<Wait> CoRecolor(float depth)
    {
        var colors = mMap!.GetBallsColorList();
        // A map with no colours left leaves the queue as it is, since there is nothing to pick
        // from.
        for (int i = 0; i < mQueue.Count && colors.Count > 0; i++)
        {
            if (colors.Contains(mQueue[i]))
                continue;
            mQueue[i] = Runtime.Random.Pick(colors);
            if (i < m_Tray.Slots.Count)
                yield return Wait.For(m_Tray.Slots[i].CoSwap(mQueue[i], depth));
        }
        yield return Wait.Seconds(SettleSeconds);
    }

    void ShowQueue()
    {
        foreach (var (i, slot) in m_Tray.Slots.Index())
            slot.Show(i < mQueue.Count ? mQueue[i] : null);
        RefreshLaserGlow();
    }

    int RandomMapColor() => GameMap.RandomColorOf(mMap!.GetBallsColorList());
}
