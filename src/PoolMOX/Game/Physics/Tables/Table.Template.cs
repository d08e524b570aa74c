namespace PoolMOX.Game.Physics;

public sealed partial class Table
{
    public static Table Template(TableShape shape)
    {
        var root = new SceneObject(TableTemplates.TableKey(shape.Id));
        var table = root.Add(new Table { shape = shape });
        table.tableSprite = TableLook.AddTable(root, shape);
        table.bottomSprite = TableLook.AddPits(root, shape);
        table.tableMask = new SceneObject("TableMask", root);
        TableLook.AddWaterMask(root);
        table.rings = TableRings.Build(root);

        // At the level of the balls, where the round ends of a pocket's triggers take nothing from their reach.
        foreach (var site in shape.Pockets)
        {
            new SceneObject($"Pocket{site.Id}", root) { LocalPosition = site.Position.WithZ() + BallLevel }
                .Add(new HitCircle { Radius = PocketSite.Radius });
        }
        return table;
    }
}
