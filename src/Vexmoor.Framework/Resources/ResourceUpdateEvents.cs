/*
 * Carries what a check and download of resources report, as immutable records that mostly pass
 * themselves to GameEventArgs as its type argument; the last type sums up a whole check.
 */
namespace Vexmoor.Framework.Resources;

public sealed record ResourceVerifyStartEventArgs(int Count) : GameEventArgs<ResourceVerifyStartEventArgs>;

public sealed record ResourceVerifySuccessEventArgs(string Name) : GameEventArgs<ResourceVerifySuccessEventArgs>;

public sealed record ResourceVerifyFailureEventArgs(string Name) : GameEventArgs<ResourceVerifyFailureEventArgs>;

public sealed record ResourceUpdateStartEventArgs(string Name) : GameEventArgs<ResourceUpdateStartEventArgs>;

public sealed record ResourceUpdateChangedEventArgs(string Name, int CurrentLength) : GameEventArgs<ResourceUpdateChangedEventArgs>;

/// <summary>
/// An int is enough for one resource, which VersionList.Parse limits to 64 &lt;&lt; 20 bytes; the
/// totals in ResourceCheck are long because 32 resources of that size already pass int.MaxValue.
/// </summary>
public sealed record ResourceUpdateSuccessEventArgs(string Name, int CompressedLength) : GameEventArgs<ResourceUpdateSuccessEventArgs>;

public sealed record ResourceUpdateFailureEventArgs(string Name, int RetryCount, int TotalRetryCount, string ErrorMessage)
    : GameEventArgs<ResourceUpdateFailureEventArgs>;

/// <summary>What a check of the resources found.</summary>
public sealed record ResourceCheck(int RemovedCount, int UpdateCount, long UpdateTotalLength, long UpdateTotalCompressedLength);
