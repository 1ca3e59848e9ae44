// The game's components keep class-wide current-instance fields (Ads_Manager.Instance, MainMenu.instance, ...);
// tests that run side by side would see each other's instances, so this assembly runs its tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
