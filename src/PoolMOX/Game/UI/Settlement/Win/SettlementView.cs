/*
 * Sets up the shared win screen for three stars and adds an entrance clip that unfolds its parts
 * one after another. The base class drives the rest of the reveal and calls back for the entrance,
 * the row coins and the final wait.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The win screen of a normal level, with three stars.</summary>
public sealed class SettlementView : SettlementViewBase
{
    private const string EntranceClip = "ani_settlementView";

    public ClipPlayer RootAnim = null!;

    protected override int MaxStars => WinPayout.NormalStars;

    protected override float SecondsBeforeExits => _model.Stars switch { 1 => 2.5f, 2 => 2, _ => 1 };

    public static SceneObject Template() => Popup<SettlementView>(view =>
    {
        // Content has to run first: it assigns the ribbon, board, stars, sum and emblem that
        // Entrance animates.
        var content = view.Content("trophy_cup", "Win_Title", Theme.Danger, starSize: 184);
        return view.RootAnim = content.Add(new ClipPlayer(view.Entrance()));
    });

    protected override void InitRewardConfig() => rewardConfigList = WinPayout.RowCoins(MaxStars);

    /// <summary>
    /// The reveal waits 1 second after this call, so the last 0.1 of the 1.1 second clip overlaps
    /// the start of the star effects.
    /// </summary>
    protected override void PlayEntrance() => RootAnim.Play(EntranceClip);

    // It waits for the screen to fade in.
    private Clip Entrance() => new Clip(EntranceClip, 1.1f)
        .ScaleX(ribbon, (0.3f, 0), (0.65f, 1, Ease.OutBack))
        .Scale(board, (0.4f, 0), (0.8f, 1, Ease.OutBack))
        .Scale(DefaultStars, (0.55f, 0), (0.9f, 1, Ease.OutBack))
        .Scale(sum, (0.65f, 0), (1, 1, Ease.OutBack))
        .Scale(emblem, (0.65f, 0), (1.1f, 1, Ease.OutBack));
}
