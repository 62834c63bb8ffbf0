using Vexmoor.Classic.Covers;
using Vexmoor.Classic.Rules;
using Vexmoor.Classic.Specials;
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

/// <summary>One occupied cell of the classic field: its place, its bubble and the covers and creatures on that bubble.</summary>
public partial class ClassicMapGrid : Component
{
    const int UpwardRocketDirections = 4;

    public LevelConfigInfo.Grid meta { get; protected set; } = new();

    /// <summary>The neighbouring places by direction; the invalid position where one lies outside the field.</summary>
    public Vector2[] aroundGridLogicPoses { get; } = new Vector2[DirectionCount];

    public Dictionary<BubbleType, ExtraItem> extraStuffs { get; } = [];

    /// <summary>Null only while the cell is being built.</summary>
    public Bubble? bubble
    {
        get;
        set
        {
            field = value;
            value?.OnPasted(this);
            RefreshZorder();
        }
    }

    public Vector2 logicPos => meta.position;

    public int Row => (int)logicPos.Y;

    public Vector2 position => Node.Position;

    public bool IsBoss => bubble?.type == BubbleType.Boss;

    public ExtraStuffSpiderNet? SpiderNet => GetExtraStuffByType(BubbleType.SpiderNet) as ExtraStuffSpiderNet;

    public static ClassicMapGrid Create(Node parent) => new Node("Grid", parent).Add<ClassicMapGrid>();

    /// <summary>Binds the record and, if it has layers and the cell is still bare, builds the bubble from them.</summary>
    public virtual void SetMeta(LevelConfigInfo.Grid record)
    {
        meta = record;
        RefreshPlace();
        Node.LocalPosition = GetRenderPosFromLogicPos(logicPos);
        if (record.bubbles != null && bubble == null)
        {
            bubble = Bubble.Create(Node);
            foreach (var layer in record.bubbles)
                AddLayer(bubble, layer);
        }
        RefreshZorder();
    }

    public virtual ClassicMapGrid? GetAroundGrid(int direction) =>
        direction < DirectionCount ? Box.GetGrid(aroundGridLogicPoses[direction]) : null;

    /// <summary>The neighbouring cells that hold a bubble, clockwise from up-left.</summary>
    public IEnumerable<ClassicMapGrid> Neighbours()
    {
        for (int direction = 0; direction < DirectionCount; direction++)
        {
            if (GetAroundGrid(direction) is { bubble: not null } neighbour)
                yield return neighbour;
        }
    }

    public ExtraItem? GetExtraStuffByType(BubbleType type) => extraStuffs.GetValueOrDefault(type);

    public bool HasExtraStuff() => extraStuffs.Count > 0;

    public bool HasExtraStuff(BubbleType type) => extraStuffs.ContainsKey(type);

    public void AddExtraStuff(BubbleType type)
    {
        if (!IsExtraStuffType(type) || HasExtraStuff(type))
            return;
        if (!DynamicResourceManager.HasTemplate($"Extra{type}"))
        {
            Log.Error($"未找到对应的prefab--ExtraStuff{type}");
            return;
        }

        var extra = DynamicResourceManager.Create($"Extra{type}", bubble!.Node).Require<ExtraItem>();
        extra.grid = this;
        extraStuffs[type] = extra;
    }

    /// <summary>Forgets the extra at once and calls back when it has gone. Without such an extra nothing is called.</summary>
    public void RemoveExtraStuff(BubbleType type, CallFunc? callback)
    {
        if (!extraStuffs.Remove(type, out var extra))
            return;
        if (type == BubbleType.Ice)
            GameEntry.Event.Fire(this, new IceBreakEventArgs(this));
        extra.Remove(callback);
    }

    /// <summary>Gives the cell another place, which the caller registers. The answer glides it there in a given time.</summary>
    public Action<float> MoveToLogicPos(Vector2 place)
    {
        meta.position = place;
        RefreshPlace();
        RefreshZorder();
        return seconds => Node.MoveLocalTo(GetRenderPosFromLogicPos(place), seconds, Ease.Linear);
    }

    public void RefreshZorder()
    {
        foreach (var part in Node.GetAll<GridDynamicZorder>())
            part.RefreshZorder();
    }

    /// <summary>Names the cell after its record's position and finds the places around it.</summary>
    protected void RefreshPlace()
    {
        Node.Name = $"({logicPos.X}, {logicPos.Y})";
        for (int direction = 0; direction < DirectionCount; direction++)
            aroundGridLogicPoses[direction] = GetAroundGridLogicPos(logicPos, direction);
    }

    void AddLayer(Bubble target, LevelConfigInfo.Grid.GBubble layer)
    {
        if (layer.type == BubbleType.Normal)
        {
            target.Become(layer.color == BubbleColor.Random ? LevelRandom.Color() : layer.color);
        }
        else if (IsSpecialBubbleType(layer.type))
        {
            AddSpecial(target, layer);
        }
        else if (IsExtraStuffType(layer.type))
        {
            // A cover without a colour of its own must still lie on a bubble that some shot can match.
            if (layer.color != BubbleColor.Random)
                target.color = layer.color;
            else if (target is { type: BubbleType.Normal, color: BubbleColor.Random })
                target.color = LevelRandom.Color();
            target.Redraw();
            AddExtraStuff(layer.type);
        }
    }

    static void AddSpecial(Bubble target, LevelConfigInfo.Grid.GBubble layer)
    {
        target.type = layer.type;
        if (target.isTaiChi)
            (target.leftColor, target.rightColor) = (layer.leftColor, layer.rightColor);
        target.Refresh();

        if (target.special is SpecialItemRocket rocket)
        {
            // Level files count a rocket's directions from the left, the field counts them from up-left.
            bool isRandom = layer.rocketDirection == LevelConfigInfo.Grid.GBubble.RandomRocketDirection;
            int fromLeft = isRandom ? LevelRandom.Below(UpwardRocketDirections) : layer.rocketDirection;
            rocket.direction = (fromLeft + DirectionCount - 1) % DirectionCount;
        }
    }
}
