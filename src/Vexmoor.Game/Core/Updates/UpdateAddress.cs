using System.Net;

namespace Vexmoor.Core.Updates;

/// <summary>Which addresses the update road may fetch from: what comes from them is run as the game's own resources.</summary>
public static class UpdateAddress
{
    /// <returns>Null when the address may be used, else why not.</returns>
    public static string? Refusal(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return $"'{address}' is no address.";
        if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)))
            return null;
        return $"'{address}' is refused: only https is trusted beyond this machine.";
    }

    static bool IsLoopback(Uri uri) =>
        IPAddress.TryParse(uri.DnsSafeHost, out var ip) ? IPAddress.IsLoopback(ip) : uri.DnsSafeHost.Equals("localhost", StringComparison.OrdinalIgnoreCase);
}
