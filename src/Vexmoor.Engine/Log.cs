namespace Vexmoor.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log; the host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Calls a handler; an exception in it is logged and goes no further.</summary>
    public static void Guard<T>(Action<T> handler, T argument)
    {
        try
        {
            handler(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void Guard(Action? handler) => Guard(static action => action?.Invoke(), handler);
}
