using cfg.goal;

namespace cfg;

/// <summary>The check-in reward of one day of the streak.</summary>
public sealed record DailyRewardConfig(int Id, int ItemId, int ItemNum) : ConfigRow
{
    public DailyRewardConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static DailyRewardConfig DeserializeDailyRewardConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 468612074;
}

/// <summary>One daily goal and the coins in its chest.</summary>
public sealed record DailyGoalsConfig(int Id, GoalType GoalType, int RequiredNum, int RewardNum) : ConfigRow
{
    public DailyGoalsConfig(ByteBuf buf) : this(buf.ReadInt(), (GoalType)buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static DailyGoalsConfig DeserializeDailyGoalsConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 1364948841;
}

/// <summary>The prize of one reward card in the spin and the classic mode.</summary>
public sealed record CardRewardConfig(int Id, int ItemId, int ItemNum, int MjItemId, int MjItemNum) : ConfigRow
{
    public CardRewardConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static CardRewardConfig DeserializeCardRewardConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => 726620833;
}
