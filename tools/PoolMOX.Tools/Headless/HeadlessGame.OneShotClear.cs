using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    private const double OfferGrowSeconds = 0.5;

    /// <summary>Has the asset store hold that text as a map's one-shot-clear record.</summary>
    public void SupplyRecord(string mapName, string json)
    {
        MakeCurrent();
        AssetStore.Replace(OneShotClearConfig.AssetKey(mapName), new TextAsset(json));
    }

    /// <summary>Starts the battle of a boss map with that record, and steps until its offer stands.</summary>
    public OneShotClearView StartBossBattle(MapInfo map, OneShotClearConfig record)
    {
        SupplyRecord(map.name, JsonUtil.ToString(record));
        StartBattle(map);
        StepSeconds(OfferGrowSeconds);
        return View<OneShotClearView>();
    }

    /// <summary>Starts the boss beside that level from the home map, and steps until its offer stands.</summary>
    public OneShotClearView EnterBoss(int level)
    {
        OpenLevel(level, isBoss: true);
        StartLevel();
        var offer = WaitForView<OneShotClearView>();
        StepSeconds(OfferGrowSeconds);
        return offer;
    }

    /// <summary>Steps through the replay that has just been asked for, until the offer's buttons are back.</summary>
    public void WatchReplay()
    {
        var system = AnyBattle.oneShotClearSystem;
        StepUntil(() => system.isPlaying);
        StepUntil(() => !system.isPlaying);
        WaitForControls();
    }
}
