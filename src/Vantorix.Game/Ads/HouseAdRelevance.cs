using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Scenes;
using Vantorix.Game.Content;
using Vantorix.Game.Content.Bikes;
using Vantorix.Game.Rules;
using Vantorix.Game.SetPieces;
using Vantorix.Game.State;

namespace Vantorix.Game.Ads;

/// <summary>
/// Which of the game's own house ads make sense for the player now: none offers what they already have
/// (every bike owned, the difficult tier or a mode open) or what they are riding (the difficult tier, a
/// mode, a timed level, the helicopter). Ads it knows nothing about always make sense.
/// </summary>
public sealed class HouseAdRelevance
{
    private const int SaharaMode = 1;
    private const int IslandMode = 3;
    private const int WreckageMode = 4;

    private readonly GameRuntime _runtime;
    private Scene? _heliCheckedFor;
    private bool _sceneHasHelicopter;

    public HouseAdRelevance(GameRuntime runtime) => _runtime = runtime;

    public bool IsRelevant(HouseAdCreative creative) => creative.Id switch
    {
        "garage" => !AllBikesOwned(),
        "challenge" => !IsOpen(PrefKeys.Challenge) && !(RiddenLevel() is int level && level > LevelLayout.LastEasyLevel),
        "sahara" => OffersMode(SaharaMode),
        "island" => OffersMode(IslandMode),
        "wreckage" => OffersMode(WreckageMode),
        "timed" => !TimedModeOpen() && !(RiddenLevel() is int level && LevelBlocks.TimeModeFor(level) != 0),
        "helicopter" => !RidingHelicopterLevel(),
        _ => true,
    };

    /// <summary>The level being ridden, or null outside the level scene.</summary>
    private int? RiddenLevel()
    {
        if (_runtime.Scenes.ActiveScene.Name != GameScenes.LevelName)
            return null;
        int level = _runtime.Prefs.GetInt(PrefKeys.LevelNumber);
        return level is >= 1 and <= LevelLayout.LevelCount ? level : null;
    }

    private bool OffersMode(int mode) =>
        !IsOpen(PrefKeys.Level(LevelLayout.ModeOpenKeyIndex(mode))) && !(RiddenLevel() is int level && LevelLayout.ModeOfLevel(level) == mode);

    private bool TimedModeOpen()
    {
        for (int mode = 0; mode < LevelLayout.ModeCount; mode++)
        {
            if (LevelBlocks.TimeModeFor(LevelLayout.FirstLevelOfMode(mode)) != 0 && IsOpen(PrefKeys.Level(LevelLayout.ModeOpenKeyIndex(mode))))
                return true;
        }
        return false;
    }

    private bool AllBikesOwned()
    {
        for (int bike = 0; bike < BikeCatalogue.Count; bike++)
        {
            if (!IsOpen(PrefKeys.Bike(bike)))
                return false;
        }
        return true;
    }

    private bool RidingHelicopterLevel()
    {
        if (RiddenLevel() is null)
            return false;
        Scene scene = _runtime.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _heliCheckedFor))
        {
            _heliCheckedFor = scene;
            _sceneHasHelicopter = _runtime.FindObjectOfType<heliControl>() is not null;
        }
        return _sceneHasHelicopter;
    }

    private bool IsOpen(string key) => _runtime.Prefs.GetInt(key) == PrefKeys.Yes;
}
