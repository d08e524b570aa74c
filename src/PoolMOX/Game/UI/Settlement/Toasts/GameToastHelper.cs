namespace PoolMOX.Game.UI.Settlement;

/// <summary>Names the backgrounds that a toast can have.</summary>
public static class GameToastHelper
{
    public static string GetBgAddress(int id) => id == 1 ? "main_game_17" : "";
}
