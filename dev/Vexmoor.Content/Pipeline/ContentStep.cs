namespace Vexmoor.Content.Pipeline;

/// <summary>Turns some source files into the assets of one pack. Steps run side by side, each only when its inputs changed.</summary>
public abstract class ContentStep
{
    /// <summary>The pack's file name, without the extension.</summary>
    public abstract string Name { get; }

    /// <summary>
    /// The files and folders, from the repository's root, that decide the result: the step's sources under content/,
    /// its own code, and any code of the game that it calls.
    /// </summary>
    public abstract IEnumerable<string> Inputs { get; }

    /// <summary>Makes the assets, each under its logical path.</summary>
    /// <exception cref="ContentException">A source is faulty; an <see cref="AggregateException"/> may carry several.</exception>
    public abstract IEnumerable<(string Path, byte[] Bytes)> Build();
}
