using System.Text;

namespace Vexmoor.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log; the host decides where its lines go.</summary>
public static class Log
{
    // The handlers expect the game's thread; another thread's lines go where that thread has sent them.
    [ThreadStatic]
    static Action<LogLevel, string>? t_Redirect;

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Sends the lines that the calling thread logs from now on to the handler, which is to pass them to the game's thread.</summary>
    public static void RedirectThisThread(Action<LogLevel, string> handler) => t_Redirect = handler;

    /// <summary>Writes a line as it was logged, on the game's thread.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (t_Redirect is { } redirect)
            redirect(level, message);
        else
            Written?.Invoke(level, message);
    }

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Text from outside the game, made safe for a log line: control characters and line separators are written as escapes, so that the text can't break the line or pass for another one.</summary>
    public static string Escape(string outside)
    {
        if (!outside.Any(IsUnsafe))
            return outside;

        var escaped = new StringBuilder(outside.Length + 8);
        foreach (char c in outside)
        {
            if (!IsUnsafe(c))
                escaped.Append(c);
            else
                escaped.Append(c switch { '\n' => @"\n", '\r' => @"\r", '\t' => @"\t", _ => $@"\u{(int)c:x4}" });
        }
        return escaped.ToString();
    }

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

    static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
