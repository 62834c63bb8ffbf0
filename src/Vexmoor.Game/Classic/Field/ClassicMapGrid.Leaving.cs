using Vexmoor.Classic.Specials;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

// How a cell pops or falls. Every operation here calls back exactly once, whatever becomes of the cell meanwhile.
public partial class ClassicMapGrid
{
    const float PlainDropSeconds = 0.5f;
    const float CoveredDropSeconds = 1;

    /// <summary>What decides how a cell leaves when it carries several things, the strongest first.</summary>
    static readonly BubbleType[] s_RemovalRanks = [BubbleType.Bird, BubbleType.Bat, BubbleType.SpiderNet, BubbleType.Cloud, BubbleType.Ice];
    static readonly BubbleType[] s_DropRanks = [BubbleType.Bird, BubbleType.Bat, BubbleType.Sprite, BubbleType.SpiderNet, BubbleType.Cloud];

    /// <summary>The cell is popping or falling already, or has gone.</summary>
    public bool IsLeaving { get => field || Node.IsDoomed; private set; }

    /// <summary>Whether a removal only breaks the cell's ice, or glances off the boss.</summary>
    public bool SurvivesRemoval => Strongest(s_RemovalRanks) is BubbleType.Ice or BubbleType.Boss;

    /// <summary>Pops the cell's content after a delay, and calls back when the bubble, or the ice that shields it, has gone.</summary>
    public void Remove(float delay, CallFunc? callback, BubbleBox.RemoveScoreType scoreType)
    {
        var strongest = Strongest(s_RemovalRanks);
        if (IsLeaving || strongest == BubbleType.Boss)
        {
            Controller.CallNextFrame(callback);
            return;
        }

        var done = Promise(callback);
        if (strongest == BubbleType.Ice)
        {
            Log.Warning("qel--move--ice");
            this.CallDelay(delay, () => Uncover(BubbleType.Ice, done));
            return;
        }

        IsLeaving = true;
        RemoveExtraStuff(BubbleType.SpiderNet, null);
        if (strongest == BubbleType.Cloud)
            this.CallDelay(delay, () => Uncover(BubbleType.Cloud, () => Pop(0, done, scoreType)));
        else
            Pop(delay, done, scoreType);
    }

    /// <summary>Lets the cell's content fall, or be carried off. The callback doesn't wait for a fall to end.</summary>
    public void Drop(CallFunc? callback)
    {
        if (IsLeaving)
        {
            Controller.CallNextFrame(callback);
            return;
        }

        var strongest = Strongest(s_DropRanks);
        if (strongest is BubbleType.Bird or BubbleType.Bat)
        {
            extraStuffs[strongest].Drop(Promise(callback));
            return;
        }

        IsLeaving = true;
        if (extraStuffs.Remove(BubbleType.Sprite, out var sprite))
            sprite.Drop(null);
        else
            RemoveExtraStuff(strongest, null);
        bubble?.Drop(Node.Destroy);
        Controller.CallDelay(IsExtraStuffType(strongest) ? CoveredDropSeconds : PlainDropSeconds, callback);
    }

    /// <summary>Has the cell's clone bubble take a colour.</summary>
    public void Recolour(BubbleColor color, CallFunc callback)
    {
        if (!IsLeaving && bubble?.special is SpecialItemClone clone)
            clone.Clone(color, Promise(callback));
        else
            Controller.CallNextFrame(callback);
    }

    BubbleType Strongest(BubbleType[] ranks) => ranks.FirstOrDefault(HasExtraStuff, IsBoss ? BubbleType.Boss : BubbleType.Normal);

    void Uncover(BubbleType cover, CallFunc then)
    {
        if (HasExtraStuff(cover))
            RemoveExtraStuff(cover, then);
        else
            then();
    }

    // Creatures step off the bubble first, and are set free before the callback: a bird must count before the turn can end.
    void Pop(float delay, CallFunc done, BubbleBox.RemoveScoreType scoreType)
    {
        BubbleType[] creatures = [.. new[] { BubbleType.Bird, BubbleType.Bat, BubbleType.Sprite }.Where(HasExtraStuff)];
        foreach (var type in creatures)
        {
            var node = extraStuffs[type].Node;
            node.SetParent(type == BubbleType.Bat ? Box.gridsContaner : Node, keepWorld: true);
            node.SortOrder += DrawOrder.Bubble;
        }

        int staying = creatures.Length + 1;
        bubble!.Remove(delay, () =>
        {
            foreach (var type in creatures)
                Uncover(type, Leave);
            Leave();
            done();
        }, scoreType);

        void Leave()
        {
            if (--staying == 0)
                Node.Destroy();
        }
    }

    /// <summary>Wraps a callback so that it runs once: when it is called, or else when the cell has gone without calling it.</summary>
    CallFunc Promise(CallFunc? callback)
    {
        bool isKept = false;
        Controller.Run(Watch());
        return Keep;

        void Keep()
        {
            if (isKept)
                return;
            isKept = true;
            callback?.Invoke();
        }

        IEnumerator<Wait> Watch()
        {
            yield return Wait.Until(() => isKept || IsGone);
            Keep();
        }
    }
}
