using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Vexmoor.Engine.Assets;

namespace Vexmoor.Content.Pipeline;

/// <summary>The names of the steps that had to run, and the faults found in their sources.</summary>
public sealed record BuildResult(IReadOnlyList<string> Built, IReadOnlyList<ContentException> Errors);

/// <summary>Brings a folder of packs up to date. Beside each pack lies a stamp: the hash of the inputs it was made from.</summary>
public sealed class ContentBuild(SourceTree tree, string output)
{
    const string StampExtension = ".stamp";
    const string PackFormat = "src/Vexmoor.Engine/Assets/PackFile.cs";

    static readonly TimeSpan s_LockPatience = TimeSpan.FromMinutes(15);

    public BuildResult Run(IReadOnlyList<ContentStep> steps)
    {
        Directory.CreateDirectory(output);
        using var exclusive = Lock();
        RemoveAllBut(steps);

        ConcurrentBag<string> built = [];
        ConcurrentBag<ContentException> errors = [];
        Parallel.ForEach(steps, step =>
        {
            try
            {
                if (Update(step))
                    built.Add(step.Name);
            }
            catch (Exception error)
            {
                var faults = ContentException.Within(error);
                foreach (var fault in faults.DefaultIfEmpty(new ContentException(step.Name, 1, error.ToString())))
                    errors.Add(fault);
            }
        });
        WriteList(steps);
        return new BuildResult([.. built.Order()],
            [.. errors.DistinctBy(error => error.Diagnostic).OrderBy(error => (error.File, error.Line))]);
    }

    bool Update(ContentStep step)
    {
        string pack = Path.Combine(output, step.Name + PackFile.Extension);
        string stamp = Path.Combine(output, step.Name + StampExtension);
        string hash = HashInputs(step);
        if (File.Exists(pack) && File.Exists(stamp) && File.ReadAllText(stamp) == hash)
            return false;

        // In this order, a build that is cut short never leaves a stamp that vouches for the wrong pack.
        string draft = pack + ".tmp";
        using (var stream = File.Create(draft))
            PackFile.Write(stream, step.Build());
        File.Delete(stamp);
        File.Move(draft, pack, overwrite: true);
        File.WriteAllText(stamp, hash);
        return true;
    }

    string HashInputs(ContentStep step)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in step.Inputs.Append(PackFormat).SelectMany(place => tree.Files(place)))
        {
            byte[] bytes = File.ReadAllBytes(file);
            hash.AppendData(Encoding.UTF8.GetBytes($"{tree.Relative(file)}:{bytes.Length}:"));
            hash.AppendData(bytes);
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    // The game refuses to start without one of the packs that the list names, rather than run with a part of its assets.
    void WriteList(IEnumerable<ContentStep> steps)
    {
        string list = Path.Combine(output, AssetPack.ListFile);
        string names = string.Concat(steps.Select(step => step.Name + PackFile.Extension + "\n").Order(StringComparer.Ordinal));
        if (!File.Exists(list) || File.ReadAllText(list) != names)
            File.WriteAllText(list, names);
    }

    void RemoveAllBut(IEnumerable<ContentStep> steps)
    {
        var names = steps.Select(step => step.Name).ToHashSet();
        foreach (string file in Directory.GetFiles(output))
        {
            if (Path.GetExtension(file) is PackFile.Extension or StampExtension && !names.Contains(Path.GetFileNameWithoutExtension(file)))
                File.Delete(file);
        }
    }

    // Debug and Release builds share the folder and may run at the same time.
    FileStream Lock()
    {
        var deadline = DateTime.UtcNow + s_LockPatience;
        while (true)
        {
            try
            {
                return new FileStream(Path.Combine(output, "build.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
