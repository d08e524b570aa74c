/*
 * Registers with the asset catalog, under the Battle label, what a battle's table is built from:
 * the scene, the line tracker, the predicted ball's track, the pocket call marker, and a table per
 * shape and a ball per id.
 */
using PoolMOX.Framework.Services;
namespace PoolMOX.Game.Physics;

/// <summary>The templates that a table is put together from, and their keys.</summary>
public static class TableTemplates
{
    public const int BarrierBallId = 18;

    /// <summary>
    /// Ids 0 to 15, then 18; 16 and 17 get no template.
    /// </summary>
    public static IReadOnlyList<int> BallIds { get; } = [.. Enumerable.Range(0, 16), BarrierBallId];

    public static string TableKey(int tableId) => $"Table_{tableId}";

    public static string BallKey(int ballId) => $"Ball{ballId}";

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(PoolGamePhysicScene.Key, PoolGamePhysicScene.Template, AssetLabels.Battle);
        catalog.AddTemplate(LineTracker.Key, LineTracker.Template, AssetLabels.Battle);
        catalog.AddTemplate(PredictBall.TrackKey, PredictBall.TrackTemplate, AssetLabels.Battle);
        catalog.AddTemplate(Pocket.CallEffectKey, Pocket.CallEffectTemplate, AssetLabels.Battle);
        foreach (var shape in TableShapes.All)
            catalog.AddTemplate(TableKey(shape.Id), () => Table.Template(shape), AssetLabels.Battle);
        // The loop variable is new on each pass, so each delayed factory keeps its own id.
        foreach (var id in BallIds)
            catalog.AddTemplate(BallKey(id), () => BallBase.Template(id), AssetLabels.Battle);
    }
}
