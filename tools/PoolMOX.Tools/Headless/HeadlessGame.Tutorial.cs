using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Enters the tutorial through the scene flow, and steps until its finger swings in full sight.</summary>
    public GuideBattlePanel EnterTutorial()
    {
        MakeCurrent();
        Finish(GameManager.Instance.GoGuideBattle());
        return WaitForView<GuideBattlePanel>();
    }
}
