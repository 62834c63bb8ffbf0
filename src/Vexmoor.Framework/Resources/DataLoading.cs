/*
 * Loads an asset, parses it and fires one event for the outcome. Load gives its local functions
 * Parse and Fail to the ResourceComponent as callbacks, and the caller supplies the parser and the
 * events. Each kind of data has its own pair of event types, so a listener can subscribe to just
 * that kind.
 */
namespace Vexmoor.Framework.Resources;

public sealed record LoadConfigSuccessEventArgs(string AssetName, object? UserData) : GameEventArgs<LoadConfigSuccessEventArgs>;

public sealed record LoadConfigFailureEventArgs(string AssetName, string ErrorMessage, object? UserData)
    : GameEventArgs<LoadConfigFailureEventArgs>;

public sealed record LoadDataTableSuccessEventArgs(string AssetName, object? UserData) : GameEventArgs<LoadDataTableSuccessEventArgs>;

public sealed record LoadDataTableFailureEventArgs(string AssetName, string ErrorMessage, object? UserData)
    : GameEventArgs<LoadDataTableFailureEventArgs>;

public sealed record LoadDictionarySuccessEventArgs(string AssetName, object? UserData) : GameEventArgs<LoadDictionarySuccessEventArgs>;

public sealed record LoadDictionaryFailureEventArgs(string AssetName, string ErrorMessage, object? UserData)
    : GameEventArgs<LoadDictionaryFailureEventArgs>;

/// <summary>The road that configurations, data tables and dictionaries share: load, parse, and report by event.</summary>
static class DataLoading
{
    /// <summary>
    /// The success event is made beforehand, while failure is a function because the reason is
    /// known only later.
    /// </summary>
    public static void Load(
        object sender, string assetName, int priority, Action<byte[]> parse, GameEventArgs success, Func<string, GameEventArgs> failure)
    {
        var events = ComponentRegistry.Get<EventComponent>();
        ComponentRegistry.Get<ResourceComponent>().LoadAsset(assetName, priority, Parse, Fail);

        // Reached from two sides: when the asset can't be loaded, and when Parse finds its data
        // invalid.
        void Fail(string reason) => events.Fire(sender, failure(reason));

        void Parse(byte[] bytes)
        {
            // Only InvalidDataException turns into a failure event; any other exception from the
            // parser goes on to whoever called Parse.
            try
            {
                parse(bytes);
                events.Fire(sender, success);
            }
            catch (InvalidDataException exception)
            {
                Fail(exception.Message);
            }
        }
    }
}
