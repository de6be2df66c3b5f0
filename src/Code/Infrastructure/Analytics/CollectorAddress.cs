using Engine.Core;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// Checks the collector URL setting: events leave the machine only over https; plain http is taken only for
/// a collector on this machine (a local log shipper).
/// </summary>
internal static class CollectorAddress
{
    public static Uri? Parse(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) &&
            (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
        {
            return uri;
        }

        Log.Warning("[Analytics] The collector URL is ignored: it must be an https address, or http on this machine.");
        return null;
    }
}
