using Vexmoor.Framework.Network;

namespace Vexmoor.Framework.Resources;

// Updatable resources: a version list from a server says which assets to download and to read in place of the packaged ones.
public sealed partial class ResourceComponent
{
    const int UpdateRetryCount = 3;

    /// <summary>The address that the version list and the resources lie under.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    DownloadedAssets Downloaded => field ??= Mount(new DownloadedAssets());

    IEnumerable<ResourceInfo> Outdated => Downloaded.Resources.Where(resource => !resource.Matches(Runtime.Assets.Read(resource.Name)));

    /// <returns>Whether the version list has to be updated.</returns>
    public bool CheckVersionList(int latestInternalResourceVersion) => Downloaded.Version != latestInternalResourceVersion;

    public void UpdateVersionList(VersionListStamp stamp, Action onSuccess, Action<string> onFailure)
    {
        if (!stamp.IsPlausible)
        {
            Later(() => onFailure($"The version list's lengths ({stamp.Length}, packed {stamp.CompressedLength}) are beyond any list's."));
            return;
        }

        Download(VersionList.FileName, stamp.CompressedLength, onProgress: null, onSuccess, onFailure, store: compressed =>
        {
            byte[]? json = VersionListStamp.HashCodeOf(compressed) == stamp.CompressedHashCode ? VersionList.Inflate(compressed, stamp.Length) : null;
            if (json == null || VersionListStamp.HashCodeOf(json) != stamp.HashCode)
                throw new InvalidDataException("The version list is corrupt.");
            Downloaded.StoreList(json);
        });
    }

    /// <summary>Checks each downloaded file against the list; the callback learns whether all were sound.</summary>
    /// <param name="onFailure">Gets the reason when the files can't be looked at.</param>
    public void VerifyResources(Action<bool> onComplete, Action<string> onFailure) => Later(() =>
    {
        List<ResourceInfo> stored = [], damaged = [];
        if (Failure(() =>
            {
                stored = [.. Downloaded.Resources.Where(Downloaded.Has)];
                damaged = stored.FindAll(resource => !Downloaded.Contains(resource.Name));
            }) is { } failure)
        {
            onFailure(failure);
            return;
        }

        Fire(new ResourceVerifyStartEventArgs(stored.Count));
        foreach (var resource in stored)
            Fire(damaged.Contains(resource) ? new ResourceVerifyFailureEventArgs(resource.Name) : new ResourceVerifySuccessEventArgs(resource.Name));
        onComplete(damaged.Count == 0);
    });

    /// <summary>Removes the files that the list no longer names, and finds what has to be downloaded.</summary>
    /// <param name="onFailure">Gets the reason when the files can't be looked at.</param>
    public void CheckResources(Action<ResourceCheck> onComplete, Action<string> onFailure) => Later(() =>
    {
        int removed = 0;
        Attempt(() => removed = Downloaded.RemoveUnlisted());
        List<ResourceInfo> due = [];
        if (Failure(() => due = [.. Outdated]) is { } failure)
            onFailure(failure);
        else
            onComplete(new ResourceCheck(removed, due.Count, due.Sum(one => (long)one.Length), due.Sum(one => (long)one.CompressedLength)));
    });

    /// <summary>Downloads what is missing or outdated, one resource after another; the callback gets null or the reason of a failure.</summary>
    public void UpdateResources(Action<string?> onComplete)
    {
        List<ResourceInfo> due = [];
        if (Failure(() => due = [.. Outdated]) is { } failure)
            Later(() => onComplete(failure));
        else
            UpdateNext(new Queue<ResourceInfo>(due), retryCount: 0, onComplete);
    }

    static DownloadedAssets Mount(DownloadedAssets assets)
    {
        Runtime.Assets.Override(assets);
        return assets;
    }

    /// <returns>Null, or why the disk or the data was no good.</returns>
    static string? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception exception) when (exception.IsFileError() || exception is InvalidDataException)
        {
            return exception.Message;
        }
    }

    /// <returns>Null, or the reason of whatever went wrong; the road of updates ends in a failure that can be tried again, never in silence.</returns>
    static string? Failure(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    void UpdateNext(Queue<ResourceInfo> due, int retryCount, Action<string?> onComplete)
    {
        if (!due.TryPeek(out var resource))
        {
            Later(() => onComplete(null));
            return;
        }

        Fire(new ResourceUpdateStartEventArgs(resource.Name));
        Download(resource.Hash, resource.CompressedLength, length => Fire(new ResourceUpdateChangedEventArgs(resource.Name, length)),
            store: compressed => Downloaded.Store(resource, VersionList.Inflate(compressed, resource.Length)),
            onSuccess: () =>
            {
                Fire(new ResourceUpdateSuccessEventArgs(due.Dequeue().Name, resource.CompressedLength));
                UpdateNext(due, retryCount: 0, onComplete);
            },
            onFailure: reason =>
            {
                Fire(new ResourceUpdateFailureEventArgs(resource.Name, retryCount, UpdateRetryCount, reason));
                if (retryCount < UpdateRetryCount)
                    UpdateNext(due, retryCount + 1, onComplete);
                else
                    onComplete(reason);
            });
    }

    void Download(string fileName, int length, Action<int>? onProgress, Action onSuccess, Action<string> onFailure, Action<byte[]> store) =>
        ComponentRegistry.Get<DownloadComponent>().AddDownload($"{UpdatePrefixUri.TrimEnd('/')}/{fileName}", length, onProgress, bytes =>
        {
            if (Failure(() => store(bytes)) is { } failure)
                onFailure(failure);
            else
                onSuccess();
        }, onFailure);

    void Fire(GameEventArgs e) => ComponentRegistry.Get<EventComponent>().Fire(this, e);
}
