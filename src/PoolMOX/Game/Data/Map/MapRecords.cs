namespace PoolMOX.Game.Data;

/// <summary>A level's entry in a list of maps.</summary>
public struct MapItemInfo
{
    public int Id;
    public string? MapId;
    public int Hp;
    public int LevelId;
    public int LevelIndex;
    public int ShootLimit;
    public int TimeLimit;
    public int BallCoins;
}

/// <summary>A bare layout of balls with its opening stroke.</summary>
public struct MapData
{
    public List<BallInfo>? ball;
    public HitParams? hitParams;
    public string? common;
}

/// <summary>The opening stroke of a <see cref="MapData"/>.</summary>
public sealed class HitParams
{
    public Vector3 direction;
}

/// <summary>Reserved for a reader of <see cref="MapData"/>; the game's maps are read by the map loader.</summary>
public sealed class MapParser;
