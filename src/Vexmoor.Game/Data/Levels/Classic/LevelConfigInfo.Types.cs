namespace Vexmoor.Data.Levels.Classic;

partial class LevelConfigInfo
{
    /// <summary>A level's goal.</summary>
    public enum LevelMode { RemoveAllBubble = 0, SendGhostToTop = 1, SaveBird = 2, Boss = 3 }

    /// <summary>The kinds of bubble, cover and creature.</summary>
    public enum BubbleType
    {
        Normal = 0, Stone = 3, Cloud = 4, AreaBomb = 5, LineBomb = 7, Bat = 8, Sprite = 14, CloneBubble = 15, SpiderNet = 16, Bird = 19,
        Boss = 21, Rocket = 25, SpriteNest = 26, Switcher = 27, Ice = 30, Taichi = 31, Air = 110,
    }

    /// <summary>The colour codes of cells; play uses <see cref="Random"/> and the seven from <see cref="RED"/> on.</summary>
    public enum BubbleColor
    {
        Random = 0, RED = 1, YELLOW = 2, BLUE = 3, PINK = 4, ORANGE = 5, CYAN = 6, GREEN = 7,
        PAINT = 8, STONE = 9, BOOM = 10, TREASURE = 11, RANDOM = 12, HLASER = 13, CHINAWARE = 14, RIPPLE = 15, QUICK_SAND = 16,
        THREE_SHOOTS = 17, FREEZING = 18, SWITCH_ARROW = 19, HURRICANE = 20, ROUND_WIND = 21, TIMEBOMB = 22, JUMPBOMB = 23,
        SOIL_BLOCK = 24, ICE_BALL = 25, STATIC_ELECTRICITY = 26, LIGHTING_CHAIN = 27, BOUND_CHARGE = 28, CLOUD = 29, BULLET_NUM = 30,
        GOLD_NUM = 31, SMALL_GOLDCOIN_1 = 40, SMALL_GOLDCOIN_2 = 41, SMALL_GOLDCOIN_3 = 42, SMALL_GOLDCOIN_4 = 43, SMALL_GOLDCOIN_5 = 44,
        BIG_COIN_MAIN = 50, BIG_COIN_EDGE = 51, HORIZONTAL_WIND = 100, MUD_BOTTLE = 101, FURNACE = 102, TORNADO = 103, SILO = 104,
        DOUBLE_HIT = 105, SCATTER_HIT = 106, DRAGON_BOSS = 107, DRAGON_EGG = 108, DOLPHIN = 109, Air = 110, DirectionArrow = 111,
    }

    /// <summary>One occupied cell.</summary>
    public sealed class Grid
    {
        /// <summary>The cell's layers, lowest first; none while a shot bubble is being pasted.</summary>
        public List<GBubble>? bubbles;

        /// <summary>Column and row.</summary>
        public Vector2 position;

        /// <summary>One layer of a cell. A cover or creature repeats the colour of the bubble under it.</summary>
        public sealed record GBubble
        {
            public const int RandomRocketDirection = 6;

            public BubbleType type;
            public BubbleColor color;

            /// <summary>0 to 5 clockwise from the left, or <see cref="RandomRocketDirection"/>.</summary>
            public int rocketDirection;

            public BubbleColor leftColor, rightColor;
            public bool isTaiChi;
        }
    }

    /// <summary>A scattering rule: <see cref="number"/> cells are picked in every band of <see cref="row"/> rows.</summary>
    public sealed record Distribution
    {
        public int row, number;
    }

    /// <summary>The settings of the bird and boss goals.</summary>
    public sealed class LevelModeProperty
    {
        public Distribution birdDistribution = new();
        public int countOfTarget;

        /// <summary>The boss's relive tracks, each head first.</summary>
        public List<List<Vector2>> bossRebornBubblePoses = [];

        public BossRebornBubbleCreateToken bossReliveBubbleCreateToken = new();
        public int bossLife, minRebornBubblePosesLength, maxFairyCount, minFairyCount;
    }

    /// <summary>What is born on the boss's tracks besides plain bubbles, and how often.</summary>
    public sealed class BossRebornBubbleCreateToken
    {
        public List<BossReliveBubbleCreateArangement> bossReliveBubbleCreateArangements = [new()];
        public OrderedDictionary<int, BossRebornBubbleRandomIdAndProperty> bossReliveBubbleRandomIdAndProperties = [];
    }

    /// <summary>A weighted choice of ids.</summary>
    public sealed class BossReliveBubbleCreateArangement
    {
        public List<RateOfRandomId> rateOfRandomIds = [];
    }

    /// <summary>The chance, from 0 to 1, that an id is drawn.</summary>
    public sealed class RateOfRandomId
    {
        public int randomId;
        public float randomPercentage;
    }

    /// <summary>The cell content that a drawn id stands for.</summary>
    public sealed class BossRebornBubbleRandomIdAndProperty
    {
        public int randomId;
        public List<Grid.GBubble> bubbles = [];
    }
}
