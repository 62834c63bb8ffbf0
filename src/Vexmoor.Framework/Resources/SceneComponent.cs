/*
 * Turns templates into scenes kept as children of the component's node, which is the only record
 * of what is loaded, and reports the outcome of a load by event.
 */
namespace Vexmoor.Framework.Resources;

public sealed record LoadSceneSuccessEventArgs(string AssetName, object? UserData) : GameEventArgs<LoadSceneSuccessEventArgs>;

public sealed record LoadSceneFailureEventArgs(string AssetName, string ErrorMessage, object? UserData) : GameEventArgs<LoadSceneFailureEventArgs>;

/// <summary>Loads scenes, which are templates, beside the start scene.</summary>
public sealed class SceneComponent : FrameworkComponent
{
    /// <summary>The root of each loaded scene is named after its asset.</summary>
    public IEnumerable<string> LoadedScenes => Node.Children.Where(scene => !scene.IsDoomed).Select(scene => scene.Name);

    public void LoadScene(string assetName, int priority, object? userData = null)
    {
        var events = ComponentRegistry.Get<EventComponent>();
        ComponentRegistry.Get<ResourceComponent>().LoadTemplate(assetName, priority, create =>
        {
            // Placed under the node before the event fires, so that a handler already finds the
            // scene in LoadedScenes.
            create().Named(assetName).Under(Node);
            events.Fire(this, new LoadSceneSuccessEventArgs(assetName, userData));
        }, reason => events.Fire(this, new LoadSceneFailureEventArgs(assetName, reason, userData)));
    }

    /// <summary>
    /// Affects scenes already made: a load still queued in ResourceComponent goes on and adds its
    /// scene in a later update.
    /// </summary>
    public void UnloadAllScenes() => Node.DestroyChildren();
}
