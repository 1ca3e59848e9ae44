using System.Text.Json;
using System.Text.Json.Serialization;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Content;

/// <summary>
/// The game's configuration values, read from Content/settings.json next to the executable: the
/// outside links, the offline switch, the ad ids and the house-ad network. A missing or unreadable file
/// gives the built-in settings; a value that is missing, blank or of the wrong type falls back to its
/// built-in value alone, with a log line naming it. The game never fails to start over it.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>This game's page in the store (the rate panel).</summary>
    [JsonPropertyName("storePageUrl")]
    public string StorePageUrl { get; set; } = "https://vantorix.example.com/store";

    /// <summary>The maker's page of games in the store (more games).</summary>
    [JsonPropertyName("developerPageUrl")]
    public string DeveloperPageUrl { get; set; } = "https://vantorix.example.com/games";

    /// <summary>The privacy-policy page.</summary>
    [JsonPropertyName("privacyPolicyUrl")]
    public string PrivacyPolicyUrl { get; set; } = "https://vantorix.example.com/privacy";

    /// <summary>The store page of the game the cross-promotion buttons advertise.</summary>
    [JsonPropertyName("promotedGameUrl")]
    public string PromotedGameUrl { get; set; } = "https://vantorix.example.com/store/promoted";

    /// <summary>The ad network's application id and unit ids.</summary>
    [JsonPropertyName("ads")]
    public AdUnitSettings Ads { get; set; } = new();

    /// <summary>How the built-in house-ad network loads and plays its ads.</summary>
    [JsonPropertyName("houseAds")]
    public HouseAdSettings HouseAds { get; set; } = new();

    /// <summary>How often interstitial and app-open ads may interrupt play.</summary>
    [JsonPropertyName("adPacing")]
    public AdPacingSettings AdPacing { get; set; } = new();

    /// <summary>True makes the game behave as if no network were reachable.</summary>
    [JsonPropertyName("offline")]
    public bool Offline { get; set; }

    /// <summary>The file shipped with the game: Content/settings.json beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Content", FileName);

    public static GameSettings LoadDefault(ILog log) => Load(DefaultPath, log);

    public static GameSettings Load(string path, ILog log)
    {
        string text;
        try
        {
            if (FileKinds.Of(path) == FileKind.Missing)
            {
                log.Log($"Settings file '{path}' not found; using built-in settings.");
                return new GameSettings();
            }
            text = BoundedFile.ReadAllText(path, 1024 * 1024, "a settings file");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Log($"Settings file '{path}' could not be read ({error.Message}); using built-in settings.");
            return new GameSettings();
        }
        return Parse(text, log, path);
    }

    public static GameSettings Parse(string json, ILog log, string source = FileName)
    {
        var defaults = new GameSettings();
        GameSettings read;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, SettingsJson.DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Log($"Settings file '{source}' holds {Describe(document.RootElement.ValueKind)}, not an object of settings; using built-in settings.");
                return defaults;
            }
            read = SettingsJson.Read<GameSettings>(document.RootElement, log);
        }
        catch (JsonException error)
        {
            log.Log($"Settings file '{source}' is damaged ({error.Message}); using built-in settings.");
            return defaults;
        }
        // A value written as null or left blank keeps the built-in address.
        read.StorePageUrl = Fallback(read.StorePageUrl, defaults.StorePageUrl, "storePageUrl", log);
        read.DeveloperPageUrl = Fallback(read.DeveloperPageUrl, defaults.DeveloperPageUrl, "developerPageUrl", log);
        read.PrivacyPolicyUrl = Fallback(read.PrivacyPolicyUrl, defaults.PrivacyPolicyUrl, "privacyPolicyUrl", log);
        read.PromotedGameUrl = Fallback(read.PromotedGameUrl, defaults.PromotedGameUrl, "promotedGameUrl", log);
        read.Ads = (read.Ads ?? defaults.Ads).Checked(log);
        read.HouseAds = (read.HouseAds ?? defaults.HouseAds).Checked(log);
        read.AdPacing = (read.AdPacing ?? defaults.AdPacing).Checked(log);
        return read;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        _ => "true or false",
    };

    private static string Fallback(string? value, string builtIn, string name, ILog log)
    {
        if (!string.IsNullOrWhiteSpace(value))
            return value;
        log.Log($"Setting '{name}' is empty; using the built-in value.");
        return builtIn;
    }
}
