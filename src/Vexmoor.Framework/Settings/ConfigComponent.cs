/*
 * Reads tab-separated text assets into one dictionary of strings, where a key read later replaces
 * the earlier value, and converts to a number only when asked.
 */
using System.Globalization;
using System.Text;

namespace Vexmoor.Framework.Settings;

/// <summary>The packaged configuration: tab-separated lines of an empty column, a key, a remark and a value.</summary>
public sealed class ConfigComponent : FrameworkComponent
{
    const int Priority = 100;

    readonly Dictionary<string, string> m_Values = [];

    /// <summary>Loads a configuration and reports by event.</summary>
    public void ReadData(string assetName, object? userData = null) =>
        DataLoading.Load(this, assetName, Priority, Parse, new LoadConfigSuccessEventArgs(assetName, userData),
            reason => new LoadConfigFailureEventArgs(assetName, reason, userData));

    public string? GetString(string key) => m_Values.GetValueOrDefault(key);

    /// <summary>
    /// A missing key, or text that is no whole number such as "1.5", gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    void Parse(byte[] bytes)
    {
        foreach (string line in Encoding.UTF8.GetString(bytes).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('#'))
                continue;
            // The first and third columns are ignored. A tab inside the value would make a fifth
            // column, and so fail the load.
            if (line.Split('\t') is not [_, var key, _, var value])
                throw new InvalidDataException($"The configuration line '{line}' doesn't have four columns.");
            m_Values[key] = value;
        }
    }
}
