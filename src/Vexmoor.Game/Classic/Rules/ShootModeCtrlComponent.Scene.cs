/*
 * Builds the stage of the classic mode and looks after its effect pools. Awake makes the node tree
 * with the field, the launcher and the shield, and each pool it creates joins one shared list.
 * When a level is built, LoadNeededPools fills the pools that the cells on the field call for; a
 * pool it passes over is filled when Show first takes a copy from it. A reset goes through the
 * shared list, destroys the copies and refills the pools that were in use.
 */
using Vexmoor.Classic.Effects;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using Vexmoor.Classic.Shields;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Rules;

public sealed partial class ShootModeCtrlComponent
{
    const float LauncherY = -1.92f, DropTerminalTop = -4.3f;

    /// <summary>Deep enough for a cut-off bubble that the scroll has carried far below the screen before it falls.</summary>
    const float DropTerminalSize = 200;

    const int Few = 2, Several = 6, Many = 16;

    /// <summary>
    /// Pool adds each pool it makes, so that ClearObjectPools also reaches the ones handed straight
    /// to the launcher, which no property of this class holds.
    /// </summary>
    readonly List<GameObjectPool> m_Pools = [];

    /// <summary>The root of the classic stage, which the scene switch shows and hides.</summary>
    public Node SceneRoot { get; private set; } = null!;

    /// <summary>The launcher, the shield and the drop terminal, which slide into view together.</summary>
    public Node sceneObjs { get; private set; } = null!;

    public BubbleBox bubbleBox { get; private set; } = null!;
    public BubbleShooter shooter { get; private set; } = null!;
    public Shield shield { get; private set; } = null!;

    public GameObjectPool removeEffectPool { get; private set; } = null!;
    public GameObjectPool scoreFloatPool { get; private set; } = null!;
    public GameObjectPool bubbleSendEffectPool { get; private set; } = null!;
    public GameObjectPool dropOutEffectPool { get; private set; } = null!;
    public GameObjectPool bubbleRemoveEffectPool { get; private set; } = null!;
    public GameObjectPool iceBreakEffectPool { get; private set; } = null!;
    public GameObjectPool areaBombRemoveEffectPool { get; private set; } = null!;
    public GameObjectPool lineBombRemoveEffectPool { get; private set; } = null!;
    public GameObjectPool stoneRemoveEffectPool { get; private set; } = null!;
    public GameObjectPool rocketRemoveEffectPool { get; private set; } = null!;
    public GameObjectPool cloneAnimPool { get; private set; } = null!;
    public GameObjectPool birdRemoveEffectPool { get; private set; } = null!;
    public GameObjectPool birdFigurePool { get; private set; } = null!;
    public GameObjectPool fairyHitEffectPool { get; private set; } = null!;
    public GameObjectPool bombRemoveEffectPool { get; private set; } = null!;

    public void ClearObjectPools() => m_Pools.ForEach(ClearPool);

    /// <summary>Destroys the pool's copies, those that are out as well, and refills a pool that has been in use.</summary>
    public static void ClearPool(GameObjectPool? pool)
    {
        // The copies are children of the pool's node, so discarding those children empties it. A
        // pool that was never loaded is left empty until it is needed, and null is passed over.
        pool?.Node.DiscardChildren();
        if (pool is { isLoaded: true })
            pool.LoadObjs();
    }

    /// <summary>
    /// SceneRoot has to exist before the first call to Pool, which hangs each pool's node beneath
    /// it, and sceneObjs before the drop terminal, the shield and the launcher.
    /// </summary>
    protected override void Awake()
    {
        Log.Info("qel--战斗配置--");
        Node.Scaled(ClassicScene.Zoom);
        SceneRoot = new Node("ScencePop").At(ClassicScene.Origin).Scaled(ClassicScene.Zoom).Hidden();
        bubbleBox = new Node("BubbleBox", SceneRoot).At(0, cameraYOffset).Add<BubbleBox>();
        sceneObjs = new Node("SceneObjs", SceneRoot).At(0, cameraYOffset);
        CreatePools();

        // The node marks the middle of the box: -4.3 - 200 / 2 = -104.3, so the box reaches from
        // -4.3 down to -204.3, and its top edge stays put if the size changes.
        new Node("DropTerminal", sceneObjs).At(0, DropTerminalTop - DropTerminalSize / 2)
            .Add(new BoxCollider { Layer = ClassicLayers.DropTerminal, Size = new(DropTerminalSize) });
        shield = Shield.Create(sceneObjs);
        // Hidden until CoSlideIn has brought the stage to rest. Both lists of colour pools follow
        // the order of ColorManager.PlayColors, one pool to a colour.
        shooter = new Node("BubbleShooter", sceneObjs).At(0, LauncherY).Hidden().Add(new BubbleShooter
        {
            Markers = new LandingMarkers(Pool(LandingMarkers.NormalTemplate, 1), Pool(LandingMarkers.AreaTemplate, 2 * Many)),
            bubbleSmokeEffectPools = [.. ColorManager.PlayColors.Select(color => Pool(() => ClassicEffects.Smoke(color), 1))],
            remainderBubbleEffectPools = [.. ColorManager.PlayColors.Select(color => Pool(() => ClassicEffects.Firework(color), Few))],
        });
    }

    void CreatePools()
    {
        removeEffectPool = Pool(ExploseBehaviour.Template, Many);
        scoreFloatPool = Pool(ScoreFloat.Template, Many);
        bubbleSendEffectPool = Pool(ShotStreak.Template, Several);
        dropOutEffectPool = Pool(ClassicEffects.Splash, Several);
        bubbleRemoveEffectPool = Pool(ClassicEffects.EnergySpark, Several);
        iceBreakEffectPool = Pool(ClassicEffects.IceBreak, Several);
        areaBombRemoveEffectPool = Pool("AreaBombRemoveEffect");
        lineBombRemoveEffectPool = Pool("LineBombRemoveEffect");
        stoneRemoveEffectPool = Pool("StoneRemoveEffect");
        rocketRemoveEffectPool = Pool("RocketRemoveEffect");
        cloneAnimPool = Pool("CloneAnim");
        birdRemoveEffectPool = Pool("BirdRemoveEffect");
        birdFigurePool = Pool("BirdFigure");
        fairyHitEffectPool = Pool("FairyHitEffect");
        bombRemoveEffectPool = Pool("BombRemoveEffect");
    }

    GameObjectPool Pool(string templateName) => Pool(() => DynamicResourceManager.Create(templateName), Few);

    /// <summary>
    /// With loadOnStart off, filling is left to LoadNeededPools and Show, so a level need not pay
    /// for effects it has no use for.
    /// </summary>
    GameObjectPool Pool(Func<Node> template, int capacity)
    {
        var pool = new GameObjectPool(template) { capacity = capacity, loadOnStart = false };
        m_Pools.Add(pool);
        return new Node("Pool", SceneRoot).Sorted(DrawOrder.Effect).Add(pool);
    }

    /// <summary>Fills the pools that this field will call on while it slides in; the others fill when first used.</summary>
    void LoadNeededPools()
    {
        // Needs the cells that InitGrids has made, each with a bubble. A cell counts by its
        // bubble's type and by the keys of its extra stuff: a normal bubble with ice on it yields
        // Normal and Ice, hence five pools. The isLoaded test spares pools that ClearPool has
        // already refilled.
        var kinds = bubbleBox.grids.Values.SelectMany(grid => grid.extraStuffs.Keys.Append(grid.bubble!.type)).Distinct();
        foreach (var pool in kinds.SelectMany(PoolsOf).Where(pool => !pool.isLoaded))
            pool.LoadObjs();
    }

    /// <summary>
    /// A kind without an entry fills nothing in advance; its effects still appear, since Show loads
    /// on demand, but the first one then bears the cost of loading during play.
    /// </summary>
    GameObjectPool[] PoolsOf(BubbleType kind) => kind switch
    {
        BubbleType.Normal => [removeEffectPool, scoreFloatPool, bubbleSendEffectPool, dropOutEffectPool],
        BubbleType.Ice => [iceBreakEffectPool],
        BubbleType.AreaBomb => [areaBombRemoveEffectPool],
        BubbleType.LineBomb => [lineBombRemoveEffectPool],
        BubbleType.Stone => [stoneRemoveEffectPool],
        BubbleType.Rocket => [rocketRemoveEffectPool],
        BubbleType.CloneBubble => [cloneAnimPool],
        BubbleType.Bird => [birdRemoveEffectPool, birdFigurePool],
        BubbleType.Sprite => [fairyHitEffectPool],
        _ => [],
    };
}
