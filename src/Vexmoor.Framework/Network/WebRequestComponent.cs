namespace Vexmoor.Framework.Network;

public sealed record WebRequestSuccessEventArgs(byte[] Response, object? UserData) : GameEventArgs<WebRequestSuccessEventArgs>;

public sealed record WebRequestFailureEventArgs(string ErrorMessage, object? UserData) : GameEventArgs<WebRequestFailureEventArgs>;

/// <summary>Asks a server short questions, and reports the answers by event.</summary>
/// <param name="refusal">The rule for every address that an answer is sent on to: null where it may go, else why not.</param>
public sealed class WebRequestComponent(Func<string, string?> refusal) : TransferComponent(refusal)
{
    public const int LongestAnswer = 1 << 20;

    public void AddWebRequest(string address, object? userData = null)
    {
        var events = ComponentRegistry.Get<EventComponent>();
        Fetch(address, LongestAnswer, onProgress: null,
            response => events.Fire(this, new WebRequestSuccessEventArgs(response, userData)),
            reason => events.Fire(this, new WebRequestFailureEventArgs(reason, userData)));
    }
}

/// <summary>Downloads files whose length is known.</summary>
/// <param name="refusal">The rule for every address that a download is sent on to: null where it may go, else why not.</param>
public sealed class DownloadComponent(Func<string, string?> refusal) : TransferComponent(refusal)
{
    public void AddDownload(string address, int length, Action<int>? onProgress, Action<byte[]> onSuccess, Action<string> onFailure) =>
        Fetch(address, length, onProgress, onSuccess, onFailure);
}
