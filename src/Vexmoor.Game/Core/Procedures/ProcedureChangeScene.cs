using Vexmoor.Core.StartUp;

namespace Vexmoor.Core.Procedures;

/// <summary>Clears the stage, loads the scene that the procedure data names, and goes on to the menu or into play.</summary>
public sealed class ProcedureChangeScene : GameProcedureBase
{
    const int MenuSceneId = 1;

    bool m_ChangeToMenu, m_IsChangeSceneComplete;

    public override bool UseNativeDialog => false;

    /// <summary>The scenes of the "Scene" data table. They are bare roots, because the start scene holds all that is shown.</summary>
    internal static void AddTemplates(ResourceComponent resources)
    {
        foreach (string scene in (string[])["Menu", "Main"])
            resources.AddTemplate(AssetUtility.GetSceneAsset(scene), () => new Node());
    }

    protected override void OnEnter()
    {
        m_IsChangeSceneComplete = false;
        Listen<LoadSceneSuccessEventArgs>(e => m_IsChangeSceneComplete |= e.UserData == this);
        Listen<LoadSceneFailureEventArgs>(e => Fail(e.AssetName));
        GameEntry.Sound.StopAllSounds();
        GameEntry.Entity.HideAllEntities();
        GameEntry.Scene.UnloadAllScenes();
        GameEntry.Base.ResetNormalGameSpeed();

        int sceneId = Owner.GetData<int>(NextSceneIdData);
        m_ChangeToMenu = sceneId == MenuSceneId;
        if (GameEntry.DataTable.GetDataRow<DRScene>(sceneId) is { } row)
            GameEntry.Scene.LoadScene(AssetUtility.GetSceneAsset(row.AssetName), Constant.AssetPriority.SceneAsset, this);
        else
            Fail($"Scene {sceneId}");
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_IsChangeSceneComplete && m_ChangeToMenu)
            ChangeState<ProcedureMenu>();
        else if (m_IsChangeSceneComplete)
            ChangeState<ProcedureMain>();
    }

    static void Fail(string scene)
    {
        Log.Error($"The scene '{scene}' can't be loaded.");
        StartUpFailure.ShowMissing([scene]);
    }
}
