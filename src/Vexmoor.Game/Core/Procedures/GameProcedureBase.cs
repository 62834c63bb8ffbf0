namespace Vexmoor.Core.Procedures;

/// <summary>The base of the game's procedures.</summary>
public abstract class GameProcedureBase : ProcedureBase
{
    /// <summary>The names of the values that procedures hand to each other.</summary>
    public const string GameModeData = "GameMode", NextSceneIdData = "NextSceneId";

    protected const string MenuScene = "Scene.Menu", MainScene = "Scene.Main";

    /// <summary>True while no form can be shown yet, so that a dialog confirms itself at once.</summary>
    public abstract bool UseNativeDialog { get; }

    /// <summary>Names the scene that comes next by its key in the default configuration.</summary>
    protected void SetNextScene(string configKey) => Owner.SetData(NextSceneIdData, GameEntry.Config.GetInt(configKey));
}
