using PoolMOX.Framework.Services;
using PoolMOX.Game.Presentation;
namespace PoolMOX.Game.Physics;

/// <summary>Builds everything that is seen on the table; the templates add the behaviour.</summary>
public static partial class TableLook
{
    /// <summary>Shows the table as large as it fits between the battle screen's bars.</summary>
    public const float CameraHalfHeight = 18.25f;

    private static readonly HostLocal<Lighting> Light = new(() => new());

    /// <summary>The light that the table throws back on the balls from below.</summary>
    public static Color AmbientGround { get => Light.Value.Ground; set => Light.Value.Ground = value; }

    public static void Register(AssetCatalog catalog)
    {
        catalog.Add(ScriptConfigData.Key, () => new ScriptConfigData());
        catalog.AddTemplate(ShadowSystem.ShadowKey, BallShadow, AssetLabels.Battle);
        catalog.AddTemplate(CueController.CueFxKey, CueSparkle, AssetLabels.Battle);
        foreach (var (key, grain) in WoodGrain.All)
            catalog.Add(key, () => grain, AssetLabels.Battle);
    }

    /// <summary>The key of a league's floor, from 1 to 8; it is drawn at <see cref="TableOrder.Floor"/>.</summary>
    public static string BackdropKey(int number) => $"floor_{number}";

    /// <summary>The table's picture in the first style.</summary>
    public static TablePicture AddTable(SceneObject table, TableShape shape)
    {
        var picture = new SceneObject("Picture", table).Add(new SpriteRenderer { Order = TableOrder.Table });
        var rails = new SceneObject("Rails", picture.Object).Add(new SpriteRenderer { Order = TableOrder.Rails });
        return picture.Object.Add(new TablePicture(shape) { Renderer = picture, Rails = rails });
    }

    /// <summary>The pits that show through the table's pockets.</summary>
    public static SceneObject AddPits(SceneObject table, TableShape shape)
    {
        var bottom = new SceneObject("Bottom", table);
        foreach (var pocket in shape.Pockets)
            AddSprite(bottom, "table_pit", TableOrder.Pit).Object.LocalPosition = pocket.Position.WithZ();
        return bottom;
    }

    /// <summary>The league's badge and the level's number, printed on the cloth; hidden until it is initialised.</summary>
    public static TableWaterMask AddWaterMask(SceneObject table) => TableWaterMask.Build(table);

    /// <summary>The ball with this id, which rolls as <paramref name="ball"/> turns.</summary>
    public static BallLook AddBall(SceneObject ball, int id) => new SceneObject("Look", ball).Add(new BallLook(id));

    /// <summary>Shadows for all the children of <paramref name="balls"/>.</summary>
    public static ShadowSystem AddShadows(SceneObject scene, SceneObject balls) =>
        new SceneObject("Shadows", scene).Add(new ShadowSystem { target = balls });

    /// <summary>A picture on a new child object, at its own size or as a square of that width.</summary>
    public static SpriteRenderer AddSprite(
        this SceneObject? parent, string key, int order, float? width = null, Color? color = null) =>
        new SceneObject(key, parent).Add(new SpriteRenderer
        {
            Sprite = AssetStore.Get<Sprite>(key),
            Order = order,
            Size = width is { } side ? new(side) : null,
            Color = color ?? Color.White,
        });

    private static SpriteRenderer BallShadow() => AddSprite(null, "table_ball_shadow", TableOrder.Shadow);

    private sealed class Lighting
    {
        public Color Ground;
    }
}
