/*
 * Prints a faint mark on the table's cloth that names the level being played. Build makes the
 * objects once, under a root that starts inactive, and Init later fills them from the level's data
 * and switches the root on. Badge, caption and flourish hang under that root, so Show and Hide act
 * on all of them together.
 */
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>The print on the cloth: the league's badge over the level's number, or over a sign of its kind.</summary>
public sealed class TableWaterMask : Component
{
    /// <summary>
    /// Offsets are in the root's space and grow with Scale: the badge sits 0.4 * 2.1 = 0.84 above
    /// the table's centre, the caption 1.848 below it.
    /// </summary>
    private const float Opacity = 0.15f, Scale = 2.1f, BadgeY = 0.4f, CaptionY = -0.88f;

    public Label desText = null!;
    public SceneObject root = null!;
    public SpriteRenderer maskBadge = null!, maskLevel = null!, maskIcon = null!;

    public async Flow Init(MapInfo info)
    {
        CLog.LogDebug($">>> TableWaterMask >> Init > mapType:{info.type}");
        maskBadge.Sprite = await ResourceManager.LoadBadgeByLeagueIndex(info.LeagueIndex, waterMask: true);
        // The table may have been destroyed while the badge loaded, and its objects must not be
        // touched then.
        if (!this.IsAlive())
            return;
        // Guide and lucky shot levels undo this below with no await in between.
        Show();
        switch (info.type)
        {
            case BattleType.Normal:
                (maskIcon.Object.Active, desText.Object.Active) = (false, true);
                // Pads to three digits: 7 prints as 007, while 1234 keeps all four.
                desText.Text = $"{info.index:000}";
                break;
            case BattleType.Boss or BattleType.Reward:
                (maskIcon.Object.Active, desText.Object.Active) = (true, false);
                var icon = info.type == BattleType.Boss ? "WaterMask_Boss" : "WaterMask_Reward";
                maskIcon.Sprite = await AssetStore.Load<Sprite>(icon);
                break;
            case BattleType.Guide or BattleType.LuckyShot:
                CLog.LogDebug(">>> TableWaterMask >> Init > Hide Water Mask ...");
                Hide();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(info), info.type, "The level's type is unknown.");
        }
    }

    public void Show() => root.Active = true;

    public void Hide() => root.Active = false;

    internal static TableWaterMask Build(SceneObject table)
    {
        var mask = new SceneObject("WaterMask", table);
        var root = new SceneObject("Root", mask) { Active = false, LocalScale = new(Scale) };
        var ink = Color.White.WithAlpha(Opacity);
        // Cancels the sprites' pixel density, so the label's size of 150 by 70 counts in pixels,
        // not in table units.
        var number = Place("Number", CaptionY, 1 / Sprite.DefaultPixelsPerUnit);
        number.Rect.Size = new(150, 70);
        return mask.Add(new TableWaterMask
        {
            root = root,
            maskBadge = Print("Badge", BadgeY, 1),
            maskLevel = Print("Flourish", CaptionY, 1, AssetStore.Get<Sprite>("table_flourish")),
            maskIcon = Print("Icon", CaptionY, 0.62f),
            desText = number.Add(new Label { Style = new(48, ink) { Heavy = true }, Order = TableOrder.Print }),
        });

        SceneObject Place(string name, float y, float scale) =>
            new(name, root) { LocalPosition = new(0, y, 0), LocalScale = new(scale) };

        SpriteRenderer Print(string name, float y, float scale, Sprite? sprite = null) =>
            Place(name, y, scale).Add(new SpriteRenderer { Sprite = sprite, Color = ink, Order = TableOrder.Print });
    }
}
