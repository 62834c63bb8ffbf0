namespace Vexmoor.Tools.VersionControl;

/// <summary>The desktop's keyring on Linux, reached through its `secret-tool` program.</summary>
public sealed class SecretService(string program = "secret-tool") : ISecretStore
{
    /// <summary>Leaves the user time to unlock the keyring.</summary>
    const int LimitMilliseconds = 60_000;

    public bool Store(string key, string secret) =>
        CommandExecuter.Run(program, ["store", $"--label=Vexmoor {key}", "application", "Vexmoor", "key", key], secret, LimitMilliseconds)
            .Outcome == CommandOutcome.Succeeded;
}
