using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Presentation;

/// <summary>
/// Hands out the icons of props, table items and balls, and releases an atlas when its last user has given it up.
/// </summary>
public static class SpriteManager
{
    private const string PropAtlas = "PropAtlas", BallAtlas = "SmallBallIcon";

    private static readonly HostLocal<Dictionary<string, Users>> SPRITE_ASSET_POOL = new(() => []);

    /// <summary>Every request is answered by one <see cref="SpriteObject.Release"/>.</summary>
    public static SpriteObject LoadSprite(
        string address, string spriteId, ResourceLoadType loadType = ResourceLoadType.ADDRESSABLE_ASYNC)
    {
        var entries = SPRITE_ASSET_POOL.Value.GetValueOrDefault(address)?.Entries ?? [];
        var named = entries.Find(entry => entry.spriteId == spriteId);
        var searched = named is null ? entries : entries[..(entries.IndexOf(named) + 1)];
        var obj = searched.Find(entry => entry.asset is not null) is { } loaded
            ? named ?? Share(loaded, spriteId, loadType)
            : CreateLoader(address, spriteId, loadType);
        obj.Retain();
        return obj;
    }

    public static void ReleaseSprite(SpriteObject obj)
    {
        if (!SPRITE_ASSET_POOL.Value.TryGetValue(obj.address, out var users))
        {
            DoRealRelease(obj);
            return;
        }
        if (!users.Entries.Remove(obj) || users.Entries.Count > 0)
            return;
        SPRITE_ASSET_POOL.Value.Remove(obj.address);
        users.Loaders.ForEach(DoRealRelease);
    }

    public static void SetSpriteAsync(Image img, SpriteObject? spriteObject) =>
        WhenLoaded(img, spriteObject, sprite => img.Sprite = sprite);

    /// <summary>Also gives the image the sprite's own size, shrunk to fit the size it had.</summary>
    public static void SetSpriteAutoSizeAsync(Image img, SpriteObject? spriteObject) =>
        WhenLoaded(img, spriteObject, sprite => img.ImageSizeFit(sprite));

    public static SpriteObject GetPropSprite(PropConfigModel config) => LoadSprite(PropAtlas, config.icon);

    /// <summary>Null for a type that has no prop of its own.</summary>
    public static SpriteObject? GetPropSprite(PropType propType) =>
        PropSystem.PROP_DEFAULT_CONFIG.TryGetValue(propType, out var id)
        && PropConfigAccessor.INSTANCE.GetConfig(id) is { } config
            ? GetPropSprite(config)
            : null;

    /// <summary>Null for a type that has no icon.</summary>
    public static SpriteObject? GetPoolItemSprite(PoolItemType type) => type switch
    {
        >= PoolItemType.HP and <= PoolItemType.POOL_ITEM_LINE => GetPropSprite((PropType)type),
        PoolItemType.ROLL_BACK => LoadSprite(PropAtlas, GetPoolIconName(type)),
        _ => null,
    };

    public static string GetPoolIconName(PoolItemType type) => type switch
    {
        PoolItemType.COIN => "ICON_COIN",
        PoolItemType.ROLL_BACK => "daoju_0",
        _ => "",
    };

    public static SpriteObject GetBallIcon(int ballId) => LoadSprite(BallAtlas, $"icon_ball_{ballId}");

    private static SpriteObject CreateLoader(string address, string spriteId, ResourceLoadType loadType)
    {
        var loader = new SpriteObject(address, spriteId, loadType);
        loader.Load();
        AddToSpriteAssetPool(address, loader).Loaders.Add(loader);
        return loader;
    }

    private static SpriteObject Share(SpriteObject loaded, string spriteId, ResourceLoadType loadType)
    {
        var obj = new SpriteObject(loaded.address, spriteId, loadType);
        obj.InitWithComplete(loaded);
        AddToSpriteAssetPool(loaded.address, obj);
        return obj;
    }

    private static Users AddToSpriteAssetPool(string address, SpriteObject spriteObj)
    {
        if (!SPRITE_ASSET_POOL.Value.TryGetValue(address, out var users))
            SPRITE_ASSET_POOL.Value[address] = users = new Users([], []);
        users.Entries.Add(spriteObj);
        return users;
    }

    private static void DoRealRelease(SpriteObject obj)
    {
        if (obj.loadType is ResourceLoadType.RESOURCES_SYNC or ResourceLoadType.RESOURCES_ASYNC)
            obj.asset = null;
        else if (obj.loadType != ResourceLoadType.ADDRESSABLE_ASYNC)
            throw new ArgumentOutOfRangeException(nameof(obj));
        else if (obj.addressRequire is { IsReleased: false } handle)
            handle.Release();
    }

    private static void WhenLoaded(Image img, SpriteObject? spriteObject, Action<Sprite?> show) =>
        spriteObject?.AddCompleteListener(() =>
        {
            if (img.IsAlive())
                show(spriteObject.sprite);
        });

    /// <param name="Entries">Those in use, in the order they were made.</param>
    /// <param name="Loaders">Every entry that began a load of its own, in use or not: others may share its handle.</param>
    private sealed record Users(List<SpriteObject> Entries, List<SpriteObject> Loaders);
}
