/*
 * Downloads the outdated resources while adding up the bytes received. OnEnter takes the count and
 * total left by ProcedureCheckResources and registers its listeners before StartUpdate can run,
 * which on carrier data waits for the player's consent. The events pass through SetLength, which
 * stores a resource's latest length and redraws the form. The callback of UpdateResources leads to
 * preloading or to Fail, and OnLeave destroys the form.
 */
using System.Globalization;
using Vexmoor.Core.Procedures;
using Vexmoor.Core.StartUp;

namespace Vexmoor.Core.Updates;

/// <summary>Downloads the outdated resources and shows how far that has come.</summary>
public sealed class ProcedureUpdateResources : UpdateProcedureBase
{
    const int Kilo = 1024;

    /// <summary>
    /// Indexed by power - 1. The largest long has a power of 62 / 10 = 6, so six units are enough.
    /// </summary>
    static readonly string[] s_Units = ["KB", "MB", "GB", "TB", "PB", "EB"];

    /// <summary>
    /// Keyed by resource, so that a new length replaces the earlier one instead of being added to
    /// it.
    /// </summary>
    readonly Dictionary<string, int> m_UpdateLengthData = [];
    UpdateResourceForm? m_UpdateResourceForm;
    int m_UpdateCount, m_UpdateSuccessCount;
    long m_UpdateTotalCompressedLength;

    public static string GetByteLengthString(long length)
    {
        // Negative lengths end here too, so the power below is at least 1.
        if (length < Kilo)
            return $"{length} Bytes";
        // Whole division of the base-2 logarithms: 1572864 bytes give 20 / 10 = 2, and so "1.50
        // MB".
        int power = BitOperations.Log2((ulong)length) / BitOperations.Log2(Kilo);
        return string.Create(CultureInfo.InvariantCulture, $"{length / Math.Pow(Kilo, power):F2} {s_Units[power - 1]}");
    }

    protected override void OnEnter()
    {
        (m_UpdateCount, m_UpdateSuccessCount) = (TakeData<int>(UpdateResourceCount), 0);
        m_UpdateTotalCompressedLength = TakeData<long>(UpdateResourceTotalCompressedLength);
        m_UpdateLengthData.Clear();
        Listen<ResourceUpdateStartEventArgs>(e => SetLength(e.Name, 0));
        Listen<ResourceUpdateChangedEventArgs>(e => SetLength(e.Name, e.CurrentLength));
        Listen<ResourceUpdateSuccessEventArgs>(e =>
        {
            // Raised before SetLength, which puts the count on the form.
            m_UpdateSuccessCount++;
            SetLength(e.Name, e.CompressedLength);
        });
        Listen<ResourceUpdateFailureEventArgs>(e =>
        {
            // A retry starts again from zero; after the last attempt the length stays as it was.
            if (e.RetryCount < e.TotalRetryCount)
                SetLength(e.Name, 0);
        });

        if (Runtime.Device.IsOnCarrierDataNetwork)
            Ask("UpdateResourceViaCarrierDataNetwork", StartUpdate);
        else
            StartUpdate();
    }

    protected override void OnLeave(bool isShutdown)
    {
        m_UpdateResourceForm?.Node.Destroy();
        m_UpdateResourceForm = null;
    }

    void StartUpdate()
    {
        m_UpdateResourceForm ??= GameEntry.BuiltinData.UpdateResourceFormTemplate().Require<UpdateResourceForm>();
        GameEntry.Resource.UpdateResources(failure =>
        {
            if (failure == null)
                GoOnTo<ProcedurePreload>();
            else
                Fail(failure);
        });
    }

    void SetLength(string name, int length)
    {
        m_UpdateLengthData[name] = length;
        // Summed as long, because a Sum of ints throws once the total passes 2147483647.
        long downloaded = m_UpdateLengthData.Values.Sum(one => (long)one);
        float progress = (float)downloaded / m_UpdateTotalCompressedLength;
        m_UpdateResourceForm?.SetProgress(progress, GameEntry.Localization.GetString("UpdateResource.Tips",
            m_UpdateSuccessCount, m_UpdateCount, GetByteLengthString(downloaded), GetByteLengthString(m_UpdateTotalCompressedLength),
            progress, GetByteLengthString((long)GameEntry.Download.CurrentSpeed)));
    }
}
