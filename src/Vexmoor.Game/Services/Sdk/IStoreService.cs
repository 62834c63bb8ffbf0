namespace Vexmoor.Services.Sdk;

/// <summary>The system's share sheet and the store's review flow.</summary>
public interface IStoreService
{
    void Share(string text);

    /// <summary>Runs the review flow to its end; it fails silently.</summary>
    IEnumerator<Wait> RequestReview();
}

/// <summary>Shares through the clipboard, and has no store to be reviewed in.</summary>
public sealed class LocalStore : IStoreService
{
    public void Share(string text) => Runtime.Device.Clipboard = text;

    public IEnumerator<Wait> RequestReview()
    {
        Log.Info("A store review was requested.");
        yield break;
    }
}
