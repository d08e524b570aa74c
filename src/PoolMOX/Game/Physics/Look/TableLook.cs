namespace PoolMOX.Game.Physics;

/// <summary>Builds everything that is seen on the table; the templates add the behaviour.</summary>
public static partial class TableLook
{
    /// <summary>Shows the table as large as it fits between the battle screen's bars.</summary>
    public const float CameraHalfHeight = 18.25f;

    public static void Register(AssetCatalog catalog)
    {
        catalog.Add(ScriptConfigData.Key, () => new ScriptConfigData());
        foreach (var (key, grain) in WoodGrain.All)
            catalog.Add(key, () => grain, GameAssets.Battle);
    }

    /// <summary>The key of a league's floor, from 1 to 8.</summary>
    public static string BackdropKey(int number) => $"floor_{number}";

    public static string Svg(TableShape shape, TableStyle style, WoodGrain? grain) => new TablePainter(shape, style, grain).Paint();
}
