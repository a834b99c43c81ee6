namespace Dravo.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the log. Only errors and exceptions carry a stack trace, and an expected failure none.</summary>
public readonly record struct LogEntry(string Message, string StackTrace, LogType Type)
{
    public bool IsError => Type is LogType.Error or LogType.Exception;
}

/// <summary>The log, usable from any thread. It keeps and prints nothing itself: the host listens.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry>? Received;

    public static void Info(string message) => Received?.Invoke(new LogEntry(message, "", LogType.Info));

    public static void Warning(string message) => Received?.Invoke(new LogEntry(message, "", LogType.Warning));

    public static void Error(string message) => Received?.Invoke(new LogEntry(message, Environment.StackTrace, LogType.Error));

    /// <summary>
    /// Logs an error that the world outside the program causes and the program expects, such as a full disk or a folder
    /// where a file should be. The message gives the reason; there is no stack trace, since no code is at fault.
    /// </summary>
    public static void Failure(string message) => Received?.Invoke(new LogEntry(message, "", LogType.Error));

    /// <summary>Logs an exception, naming the object in whose code it was thrown.</summary>
    public static void Exception(Exception exception, object? source = null)
    {
        string message = $"{exception.GetType().Name}: {exception.Message}{(source is null ? "" : $" [{source}]")}";
        Received?.Invoke(new LogEntry(message, exception.ToString(), LogType.Exception));
    }

    /// <summary>Runs a callback and logs what it throws, so that the frame goes on.</summary>
    public static void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
