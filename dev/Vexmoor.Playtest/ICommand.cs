namespace Vexmoor.Playtesting;

/// <summary>One command of <c>scripts/playtest</c>. Every class that implements this is offered.</summary>
public interface ICommand
{
    /// <summary>The command's name followed by its arguments, such as "shots DIR [LANGUAGE]".</summary>
    string Usage { get; }

    /// <returns>The exit code, or null when the arguments don't fit.</returns>
    int? Run(string[] arguments);
}

static class Implementations
{
    public static IEnumerable<T> Of<T>() => typeof(ICommand).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
