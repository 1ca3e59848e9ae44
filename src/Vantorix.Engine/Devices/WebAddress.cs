/*
 * Accepts text as a web address only if it parses as an absolute http or https URI with a host.
 */
namespace Vantorix.Engine.Devices;

/// <summary>The only addresses the game hands to the platform: absolute http and https ones.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        // Control characters are tested before trimming, so a trailing newline is refused while
        // surrounding spaces are accepted.
        if (string.IsNullOrWhiteSpace(text) || text.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out Uri? parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        address = parsed;
        return true;
    }

    public static bool IsValid(string? text) => TryParse(text, out _);
}
