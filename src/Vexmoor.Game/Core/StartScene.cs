using System.Text.Json;
using System.Xml.Linq;
using Vexmoor.Classic.Rules;
using Vexmoor.Core.Entities;
using Vexmoor.Core.Entry;
using Vexmoor.Core.Procedures;
using Vexmoor.Core.StartUp;
using Vexmoor.Core.Updates;
using Vexmoor.Data.Activities;
using Vexmoor.Data.Config;
using Vexmoor.Data.Fish;
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Player;
using Vexmoor.Data.Replay;
using Vexmoor.Data.Themes;
using Vexmoor.Framework.Debugger;
using Vexmoor.Framework.Entities;
using Vexmoor.Framework.Network;
using Vexmoor.Services.Ads;
using Vexmoor.Services.Device;
using Vexmoor.Services.Sdk;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Rules;
using Vexmoor.Tools.AutoTest;
using Vexmoor.Tools.ClassicEditor.Map;
using Vexmoor.Tools.Debugging;
using Vexmoor.Tools.Shared;
using Vexmoor.UI.Level.Classic;

namespace Vexmoor.Core;

/// <summary>Everything that lives for the whole run. A host starts the engine and then creates this.</summary>
public static class StartScene
{
    const int MusicVoices = 2, SoundVoices = 24, UISoundVoices = 12;

    public static GameEntry Create()
    {
        CreateComponents();
        GameEntry.MJLevel.HideBattleScence();
        Host(new Splash());
        return Host(new GameEntry());
    }

    /// <summary>
    /// Readies the parts of the runtime's library that the first frame waits for, and that take tens of milliseconds to ready the first
    /// time they are used: the readers of JSON and XML. It needs no engine, so a host can call it on another thread while it opens its window.
    /// </summary>
    public static void ReadyLibraries()
    {
        JsonSerializer.Deserialize("{}", BuildInfoJson.Default.BuildInfo);
        XDocument.Parse("<Dictionaries/>");
    }

    /// <summary>Every component, without the splash and the entry object that set the start-up going.</summary>
    public static void CreateComponents()
    {
        CreateFramework();
        CreateUtilities();
        RegisterTemplates();
        CreateGameComponents();
    }

    /// <summary>The framework alone, with the game's groups and forms.</summary>
    public static void CreateFramework()
    {
        Host(new BaseComponent());
        Host(new SettingComponent());
        Host(new EventComponent());
        Host(new ConfigComponent());
        Host(new DataNodeComponent());
        Host(new DataTableComponent());
        Host(new DebuggerComponent());
        Host(new FileSystemComponent());
        Host(new LocalizationComponent { Helper = new XmlLocalizationHelper() });
        Host(new ObjectPoolComponent());
        Host(new ResourceComponent());
        Host(new SceneComponent());
        Host(new EntityComponent());
        Host(new DownloadComponent(UpdateAddress.Refusal));
        Host(new WebRequestComponent(UpdateAddress.Refusal));
        Host(new NetworkComponent());
        Host(new FsmComponent());
        Host(new ProcedureComponent());
        Host(new SoundComponent(
            new SoundGroup(SoundExtension.MusicGroup, MusicVoices),
            new SoundGroup(SoundExtension.SoundGroup, SoundVoices),
            new SoundGroup(SoundExtension.UISoundGroup, UISoundVoices)));
        FormCatalog.Install(Host(new UIComponent()), GameEntry.Resource);
    }

    internal static void LaunchProcedures() => GameEntry.Procedure.Launch<ProcedureLaunch>(
        new ProcedureLaunch(),
        new ProcedureSplash(),
        new ProcedureInitResources(),
        new ProcedureCheckVersion(),
        new ProcedureUpdateVersion(),
        new ProcedureVerifyResources(),
        new ProcedureCheckResources(),
        new ProcedureUpdateResources(),
        new ProcedurePreload(),
        new ProcedureChangeScene(),
        new ProcedureLoading(),
        new ProcedureMenu(),
        new ProcedureMain(),
        new ProcedureToolStage());

    static void CreateUtilities()
    {
        Host(new UpdateManager());
        Host(new TimerManager());
        Host(new DynamicResourceManager());
        Host(new ScreenSwitchMask());
        if (Runtime.IsDevelopmentBuild)
            Host(new DebuggerPanel());
    }

    // Each area hands in its own tables: DynamicResourceManager.Register, EffectLoadMgr.Register or a hosted ResourceCarrier.
    static void RegisterTemplates()
    {
        EntityExtension.AddTemplates(GameEntry.Resource);
        ProcedureChangeScene.AddTemplates(GameEntry.Resource);
        EffectLoadMgr.Register(SpinEffects.Templates);
        EffectLoadMgr.Register(FishComponent.Effects);
        EffectLoadMgr.Register(StarEffects.Templates);
        DynamicResourceManager.Register(ClassicScene.Templates);
        DynamicResourceManager.Register(ClassicPieces.Templates);
        DynamicResourceManager.Register(LevelMapGridSlot.Templates);
        Host(new ResourceCarrier { sprites = ClassicScene.Sprites });
    }

    static void CreateGameComponents()
    {
        Host(new BuiltinDataComponent());
        Host(new GameDataComponent());
        Host(new LanguageComponent());
        Host(new LevelComponent());
        Host(new MJLevelComponent());
        Host(new BubbleLevelComponent());
        Host(new ReplayMgr());
        Host(new ThemeComponent());
        Host(new MJThemeComponent());
        Host(new DeviceComponent());
        Host(new SDKComponent());
        Host(new ADComponent());
        Host(new PlayerDataComponent());
        Host(new ActivitiesComponent());
        Host(new ItemComponent());
        Host(new TestLibComponent());
        Host(new FishComponent());
        Host(new SpinGameModeComponent());
        Host(new ShootModeCtrlComponent());
    }

    static T Host<T>(T component) where T : Component => new Node(typeof(T).Name).Add(component);
}
