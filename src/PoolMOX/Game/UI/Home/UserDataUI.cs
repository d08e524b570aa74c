using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>A panel for the figures behind the choice of difficulty. The home screen keeps it hidden and unfilled.</summary>
public sealed class UserDataUI : Component
{
    public Label TotalRateText = null!;
    public Label FourLevelRateText = null!;
    public Label CurrentLevelLv = null!;

    public static UserDataUI Template()
    {
        var panel = new UserDataUI();
        return Plate(300, 150).With(Column(Theme.SmallGap,
            panel.TotalRateText = Text("", Theme.Caption),
            panel.FourLevelRateText = Text("", Theme.Caption),
            panel.CurrentLevelLv = Text("", Theme.Caption))).Object.Add(panel);
    }

    public void Init() { }
}
