/*
 * Gives static access to the game's components and passes outer events of the run on to them. The
 * component properties ask ComponentRegistry by type, so callers need no reference to this object.
 * Start hands control to StartScene, which launches the procedures. OnProcessStart and
 * OnRunTestLoop forward a return to the foreground and a test request; they look up their targets
 * with Find and do without one that is absent.
 */
using Vexmoor.Classic.Rules;
using Vexmoor.Core.Entry;
using Vexmoor.Data.Activities;
using Vexmoor.Data.Config;
using Vexmoor.Data.Fish;
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Player;
using Vexmoor.Data.Themes;
using Vexmoor.Framework.Debugger;
using Vexmoor.Framework.Entities;
using Vexmoor.Framework.Network;
using Vexmoor.Services.Ads;
using Vexmoor.Services.Device;
using Vexmoor.Services.Sdk;
using Vexmoor.Spin.Rules;
using Vexmoor.Tools.AutoTest;

namespace Vexmoor.Core;

/// <summary>The entry object: the way to every component of the run, and the receiver of the native side's messages.</summary>
public sealed partial class GameEntry : FrameworkComponent
{
    /// <summary>
    /// Looked up again at every read, with no reference kept here, so a caller gets what the
    /// registry holds at that moment.
    /// </summary>
    public static BaseComponent Base => ComponentRegistry.Get<BaseComponent>();
    public static ConfigComponent Config => ComponentRegistry.Get<ConfigComponent>();
    public static DataNodeComponent DataNode => ComponentRegistry.Get<DataNodeComponent>();
    public static DataTableComponent DataTable => ComponentRegistry.Get<DataTableComponent>();
    public static DebuggerComponent Debugger => ComponentRegistry.Get<DebuggerComponent>();
    public static DownloadComponent Download => ComponentRegistry.Get<DownloadComponent>();
    public static EntityComponent Entity => ComponentRegistry.Get<EntityComponent>();
    public static EventComponent Event => ComponentRegistry.Get<EventComponent>();
    public static FileSystemComponent FileSystem => ComponentRegistry.Get<FileSystemComponent>();
    public static FsmComponent Fsm => ComponentRegistry.Get<FsmComponent>();
    public static LocalizationComponent Localization => ComponentRegistry.Get<LocalizationComponent>();
    public static NetworkComponent Network => ComponentRegistry.Get<NetworkComponent>();
    public static ObjectPoolComponent ObjectPool => ComponentRegistry.Get<ObjectPoolComponent>();
    public static ProcedureComponent Procedure => ComponentRegistry.Get<ProcedureComponent>();
    public static ResourceComponent Resource => ComponentRegistry.Get<ResourceComponent>();
    public static SceneComponent Scene => ComponentRegistry.Get<SceneComponent>();
    public static SettingComponent Setting => ComponentRegistry.Get<SettingComponent>();
    public static SoundComponent Sound => ComponentRegistry.Get<SoundComponent>();
    /// <summary>
    /// Also hosts the transitions of GameForm, so a fade or a closing runs on this component and
    /// not on the form.
    /// </summary>
    public static UIComponent UI => ComponentRegistry.Get<UIComponent>();
    public static WebRequestComponent WebRequest => ComponentRegistry.Get<WebRequestComponent>();

    public static BuiltinDataComponent BuiltinData => ComponentRegistry.Get<BuiltinDataComponent>();
    public static GameDataComponent GameData => ComponentRegistry.Get<GameDataComponent>();
    public static LanguageComponent Language => ComponentRegistry.Get<LanguageComponent>();
    /// <summary>
    /// GameBase.Initialize sets IsEditMode here at the start of a mode, true just for
    /// GameMode.LevelEditor, so the flag does not outlast an editing session.
    /// </summary>
    public static LevelComponent Level => ComponentRegistry.Get<LevelComponent>();
    /// <summary>
    /// Used beyond the classic mode: MainGame calls ShowPopScence(false) on it, and
    /// GameBase.Shutdown hides the battle scene through it.
    /// </summary>
    public static MJLevelComponent MJLevel => ComponentRegistry.Get<MJLevelComponent>();
    public static BubbleLevelComponent BubbleLevel => ComponentRegistry.Get<BubbleLevelComponent>();
    public static ThemeComponent Theme => ComponentRegistry.Get<ThemeComponent>();
    public static MJThemeComponent MJTheme => ComponentRegistry.Get<MJThemeComponent>();
    public static DeviceComponent Device => ComponentRegistry.Get<DeviceComponent>();
    public static SDKComponent SDK => ComponentRegistry.Get<SDKComponent>();
    public static ADComponent AD => ComponentRegistry.Get<ADComponent>();
    public static PlayerDataComponent PlayerData => ComponentRegistry.Get<PlayerDataComponent>();
    public static ActivitiesComponent Activities => ComponentRegistry.Get<ActivitiesComponent>();
    public static ItemComponent Item => ComponentRegistry.Get<ItemComponent>();
    public static TestLibComponent TestLib => ComponentRegistry.Get<TestLibComponent>();
    public static FishComponent Fish => ComponentRegistry.Get<FishComponent>();
    public static SpinGameModeComponent SpinModeCtrl => ComponentRegistry.Get<SpinGameModeComponent>();
    public static ShootModeCtrlComponent ClassicShootModeCtrl => ComponentRegistry.Get<ShootModeCtrlComponent>();

    /// <summary>The application has come back to the foreground.</summary>
    public void OnProcessStart()
    {
        Log.Info("GameDebug - OnProcessStart");
        // Comes before the ad check, so the timers hear of the return even when no ad component is
        // registered.
        TimerManager.OnReturnToForeground();
        if (ComponentRegistry.Find<ADComponent>() is { } ad)
        {
            // The ad component learns of the regained focus before it is asked for an ad; keep the
            // two calls in this order.
            ad.OnFocusGained();
            ad.ShowOpenAdOnAppFocus();
        }
    }

    /// <summary>The application has gone to the background.</summary>
    public void OnProcessStop() => Log.Info("GameDebug - OnProcessStop");

    public void OnRunTestLoop(string scenario)
    {
        // Only the log line gets the escaped text; the test component receives the scenario as it
        // came.
        Log.Warning("RunTestLoop " + Log.Escape(scenario));
        // Without a test component the request ends with the warning above.
        ComponentRegistry.Find<TestLibComponent>()?.RunTestLoop(scenario);
    }

    /// <summary>
    /// The handler uses no instance state and is not removed here, so a second Awake would add a
    /// second log line at quitting.
    /// </summary>
    protected override void Awake() => Runtime.Quitting += () => Log.Info("GameDebug - ApplicationQuit");

    protected override void Start()
    {
        Log.Info("GameDebug - Game Start");
        // Logged first, so that the start line precedes whatever the procedures write.
        StartScene.LaunchProcedures();
    }
}
