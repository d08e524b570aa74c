using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Presentation;

/// <summary>
/// The front of the game's own assets: the tuning asset, the preloads, the league badges and the battle's sounds.
/// </summary>
public static class ResourceManager
{
    public const string Audio_Ball_With_Border = "Audio_Ball_With_Border";
    public const string Audio_Battle_Pocket = "Audio_Battle_Pocket";
    public const string Audio_Battle_DegreeTick = "Audio_Battle_DegreeTick";
    public const string Audio_Battle_Excellent = "Audio_Battle_Excellent";
    public const string Audio_Battle_Amazing = "Audio_Battle_Amazing";

    /// <summary>From the weakest hit to the hardest.</summary>
    public static readonly string[] Audio_Ball_With_Ball =
        ["Audio_Ball_With_Ball_1", "Audio_Ball_With_Ball_2", "Audio_Ball_With_Ball_3"];

    /// <inheritdoc cref="Audio_Ball_With_Ball"/>
    public static readonly string[] Audio_Cue_With_Ball =
        ["Audio_Cue_With_Ball_1", "Audio_Cue_With_Ball_2", "Audio_Cue_With_Ball_3"];

    public static readonly string[] Audio_Battle_pity = ["Audio_Battle_pity_1", "Audio_Battle_pity_2"];

    private const int BadgeCount = 4;

    private static readonly HostLocal<State> Local = new(() => new());

    /// <summary>Null until <see cref="Initialize"/> has completed.</summary>
    public static ScriptConfigData ScriptConfig => Local.Value.ScriptConfig!;

    public static bool battleResPreloaded => Local.Value.BattleResPreloaded;

    public static async Flow Initialize() =>
        Local.Value.ScriptConfig = await AssetStore.Load<ScriptConfigData>(ScriptConfigData.Key);

    public static Flow PreloadHomeView() =>
        Preload(AssetLabels.Home, ">>>ResourceManager > PreloadHomeView > start load Home by label...");

    /// <summary>In a window, makes home's pictures ready again where a change of screens dropped them.</summary>
    public static Flow PrepareHomeView() => AssetStore.Prepare(AssetLabels.Home);

    /// <summary>
    /// Joins the preload that is under way, or starts one if none has succeeded yet; after one has, makes the battle's pictures
    /// ready again where a change of screens dropped them.
    /// </summary>
    public static async Flow PreloadBattleRes()
    {
        var state = Local.Value;
        if (state.BattleResPreloaded)
        {
            await AssetStore.Prepare(AssetLabels.Battle);
            return;
        }
        if (state.BattlePreload is not { IsRunning: true })
            state.BattlePreload = LoadBattleRes();
        await state.BattlePreload;
    }

    public static Flow<SceneObject> Instantiate(string res, SceneObject? parent = null) => AssetStore.Instantiate(res, parent);

    /// <summary>The league's badge, or the water mark made from it. The leagues take the badges in turn.</summary>
    public static async Flow<Sprite?> LoadBadgeByLeagueIndex(int leagueIndex, bool waterMask = false)
    {
        var rest = leagueIndex % BadgeCount;
        var number = rest == 0 ? BadgeCount : rest;
        var badges = await AssetStore.Load<Atlas>("Badge");
        return badges.Find(waterMask ? $"hz_junior_{number}_2" : $"hz_junior_{number}");
    }

    private static async Flow LoadBattleRes()
    {
        await Preload(AssetLabels.Battle, ">>>ResourceManager > PreloadBattleRes > start load by label...");
        Local.Value.BattleResPreloaded = true;
    }

    private static async Flow Preload(string label, string report)
    {
        var startTime = Clock.RealTime;
        Logger.Debug(report);
        await AssetStore.Preload(label);
        Logger.Debug($"{report}complete, time = {Clock.RealTime - startTime}");
    }

    private sealed class State
    {
        public ScriptConfigData? ScriptConfig;
        public Flow? BattlePreload;
        public bool BattleResPreloaded;
    }
}
