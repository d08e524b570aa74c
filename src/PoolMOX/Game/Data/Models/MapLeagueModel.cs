/*
 * Groups a league's levels with its names, stars and crowns, sharing the caller's list rather than
 * copying it.
 */
namespace PoolMOX.Game.Data;

/// <summary>One league of the league map.</summary>
public sealed class MapLeagueModel(int leagueIndex, List<MapLevelModel> levelsList)
{
    public int LeagueIndex = leagueIndex;
    public string? LeagueName;
    public string? BigLeagueName;
    public int Stars;
    public int Crowns;
    public List<MapLevelModel> LevelsList = levelsList;
}
