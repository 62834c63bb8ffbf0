/*
 * Runs the command whose usage begins with the first argument; when none does, or its arguments
 * don't fit, prints every usage and returns 2.
 */
using Vexmoor.Playtesting;

var commands = Implementations.Of<ICommand>().ToList();
if (commands.Find(command => command.Usage.Split(' ')[0] == args.FirstOrDefault())?.Run(args[1..]) is { } exitCode)
    return exitCode;

foreach (var command in commands)
    Console.Error.WriteLine($"usage: scripts/playtest {command.Usage}");
return 2;
