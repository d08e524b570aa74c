/*
 * Builds a reward row and switches it between two looks: coin icon with amount, or check mark. The
 * win screen calls InitView once the row exists, and UpdateState when the progress bar reaches it.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>One row of a win screen's rewards: its coins, or the mark that they have been obtained.</summary>
public sealed class RewardGetState : Component
{
    public Image ObtainImage = null!;
    public Label RewardText = null!;
    public SceneObject CoinsImage = null!;
    public bool IsRewardGet;

    public static RewardGetState Template(LocalisedText name, Vector2 size, bool isShaded)
    {
        var row = new RewardGetState();
        // A row 560 wide leaves the name 560 - 260 = 300, from 122 to 422, short of the coin icon
        // placed at 454.
        return Space(size.X, size.Y).With(
            isShaded ? Solid(Theme.Sand, cornerRadius: 16) : null,
            name.Within(size.X - 260).Pivoted(Anchor.Left).At(Anchor.Left, 122, 0),
            row.CoinsImage = Icon("icon_gold", 42).At(Anchor.Right, -106, 0).Hidden().Object,
            row.RewardText = Text("", Theme.Heading with { Size = 30 }).Within(76).Pivoted(Anchor.Left).At(Anchor.Right, -80, 0),
            row.ObtainImage = Icon("icon_check", 50).At(Anchor.Right, -76, 0).Hidden().PoppingUp()).Add(row);
    }

    public void InitView(bool isGet, int reward)
    {
        // An obtained row hides its amount, so the text is written only for a row still to be
        // earned.
        UpdateState(isGet);
        if (!isGet)
            RewardText.Text = $"{reward}";
    }

    public void UpdateState(bool isGet)
    {
        IsRewardGet = isGet;
        ObtainImage.SetActive(isGet);
        RewardText.SetActive(!isGet);
        CoinsImage.Active = !isGet;
    }
}
