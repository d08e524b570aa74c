/*
 * Passes asset requests on to the asset store, keeps the loaded tuning asset in host-local state,
 * and picks league badges from an atlas.
 */
using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Presentation;

/// <summary>The front of the game's own assets in the asset store.</summary>
public static class ResourceManager
{
    private const int BadgeCount = 4;

    private static readonly HostLocal<State> Local = new(() => new());

    /// <summary>The tuning asset; absent until <see cref="Initialize"/> has ended.</summary>
    public static ScriptConfigData ScriptConfig => Local.Value.ScriptConfig;

    public static async Flow Initialize() => Local.Value.ScriptConfig = await AssetStore.Load<ScriptConfigData>(ScriptConfigData.Key);

    public static Flow<SceneObject> Instantiate(string res, SceneObject? parent) => AssetStore.Instantiate(res, parent);

    public static async Flow<Sprite?> LoadBadgeByLeagueIndex(int leagueIndex, bool waterMask)
    {
        // Badges are numbered 1 to 4 and repeat: index 1 gives 1, index 5 gives 1 again, and
        // multiples of 4, including 0, leave no remainder and take badge 4.
        var number = leagueIndex % BadgeCount is not 0 and var rest ? rest : BadgeCount;
        var atlas = await AssetStore.Load<Atlas>("Badge");
        return atlas.Find(waterMask ? $"hz_junior_{number}_2" : $"hz_junior_{number}");
    }

    private sealed class State
    {
        public ScriptConfigData ScriptConfig = null!;
    }
}
