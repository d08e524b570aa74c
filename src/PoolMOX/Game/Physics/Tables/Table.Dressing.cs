using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

public sealed partial class Table
{
    private const int BackdropCount = 8, ShaderCircles = 9;
    private const float BackdropDistance = 50;

    /// <summary>Dresses the live table for its level: the watermark, the league's backdrop and the style.</summary>
    public async Flow InitSceneSprite(MapInfo info)
    {
        if (Object.Find<TableWaterMask>() is not { } watermark)
            return;
        watermark.Init(info).Forget();
        // Out of sight until its pixels are made, or the first frame would stall to make them.
        tableSprite.Show(false);
        await ShowBackdrop(info.LeagueIndex == 0 ? 1 : (info.LeagueIndex - 1) % BackdropCount + 1);
        var styles = ResourceManager.ScriptConfig.TableStyles;
        if (info.tableStyle >= 0 && info.tableStyle < styles.Count)
            await SetStyle(styles[info.tableStyle]);
        await tableSprite.PrepareFor(CameraManager.main);
        tableSprite.Show(true);
    }

    public Flow SetStyle(TableStyle tableStyle) => tableSprite.SetStyle(tableStyle);

    /// <summary>Tells a shader where the pockets are, as shares of the picture's size, so that it can cut them out.</summary>
    public void InitCircleShader(Material cloth)
    {
        var sprite = tableSprite.Renderer.Sprite!;
        var size = sprite.Size / sprite.PixelsPerUnit;
        for (var i = 0; i < ShaderCircles; i++)
        {
            var (centre, diameter) = pockets.ElementAtOrDefault(i) is { } pocket
                ? (-pocket.Object.Position.XY() / size, new Vector2(2 * pocket.pocketCollider.Radius) / size)
                : default;
            cloth.Set($"Circle_{i + 1}", new Vector4(centre, diameter.X, diameter.Y));
        }
    }

    /// <summary>Leaves only what balls meet, for a copy that nobody sees.</summary>
    public void RemoveLook()
    {
        foreach (var seen in new ISceneNode?[] { tableSprite, bottomSprite, tableMask, Object.Find<TableWaterMask>() })
            seen?.Object.DestroyNow();
    }

    private async Flow ShowBackdrop(int number)
    {
        var backdrop = bg = new SceneObject("bg", Object).Add(new SpriteRenderer { Order = TableOrder.Floor });
        var sprite = await AssetStore.Load<Sprite>(TableLook.BackdropKey(number));
        var camera = CameraManager.main;
        await sprite.PrepareFor(camera);
        backdrop.Sprite = sprite;
        backdrop.Object.LocalScale = new(camera.View.Width / (sprite.Size.X / sprite.PixelsPerUnit));
        backdrop.Object.Position = camera.Object.Position + Vector3.UnitZ * BackdropDistance;
    }
}
