namespace PoolMOX.Game.UI;

/// <summary>Names the backgrounds of toasts.</summary>
public static class GameToastHelper
{
    public static string GetBgAddress(int id) => id == 1 ? "main_game_17" : "";
}
