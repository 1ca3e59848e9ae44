namespace Vantorix.Game.Content;

/// <summary>The outside pages the game opens. Only http and https addresses are accepted.</summary>
public sealed record LinkSettings
{
    /// <summary>This app's page in the store (rate panel).</summary>
    public string RateUrl { get; init; } = "https://vantorix.example/store/vantorix";

    /// <summary>The maker's developer page in the store (more games).</summary>
    public string MoreGamesUrl { get; init; } = "https://vantorix.example/store/developer";

    public string PrivacyPolicyUrl { get; init; } = "https://vantorix.example/privacy";

    /// <summary>The store page of the game the cross-promotion buttons advertise.</summary>
    public string PromotedGameUrl { get; init; } = "https://vantorix.example/store/promoted";
}
