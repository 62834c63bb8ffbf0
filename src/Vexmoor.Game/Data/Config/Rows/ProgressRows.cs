using cfg.task;

namespace cfg;

/// <summary>One task of the chain, which runs in file order and wraps around.</summary>
public sealed record TaskConfig(int Id, TaskType TaskType, int RequiredNum, int RewardCoins, int RequiredInc, int RewardInc) : ConfigRow
{
    public TaskConfig(ByteBuf buf) : this(
        buf.ReadInt(), (TaskType)buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static TaskConfig DeserializeTaskConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => -1794275001;
}

/// <summary>The experience that completes a player level, and the coins for it.</summary>
public sealed record UserLevelConfig(int Id, int Score, int RewardCoin) : ConfigRow
{
    public UserLevelConfig(ByteBuf buf) : this(buf.ReadInt(), buf.ReadInt(), buf.ReadInt())
    { }

    public static UserLevelConfig DeserializeUserLevelConfig(ByteBuf buf) => new(buf);

    public override int GetTypeId() => -2058416389;
}
