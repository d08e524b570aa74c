using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Tools;

// The lucky shot, played with real touches.
public sealed partial class HeadlessGame
{
    /// <summary>Enters the lucky shot through the scene flow, and steps until its offer takes clicks.</summary>
    public LuckyShotStartPopView EnterLuckyShot()
    {
        MakeCurrent();
        Finish(GameManager.Instance.GoLuckyShotBattle());
        return WaitForLuckyOffer();
    }

    public LuckyShotStartPopView WaitForLuckyOffer()
    {
        var offer = WaitForView<LuckyShotStartPopView>();
        StepUntil(() => IsInputFree);
        return offer;
    }

    /// <summary>Saves a layout for the lucky shot to find.</summary>
    public void SaveLuckyLayout(Vector2 rings, Vector2 ball1, Vector2 cueBall)
    {
        MakeCurrent();
        DataBase.User.UpdateLuckyShotPosRecord(BattleLuckyShot.POSKEY_RING, rings.WithZ());
        DataBase.User.UpdateLuckyShotPosRecord(BattleLuckyShot.POSKEY_BALL1, ball1.WithZ());
        DataBase.User.UpdateLuckyShotPosRecord(BattleLuckyShot.POSKEY_WHITEBALL, cueBall.WithZ());
    }

    /// <summary>Saves that the free lucky shot and that many for an ad have just been played.</summary>
    public void SpendLuckyShots(int adPlays = 0)
    {
        MakeCurrent();
        DataBase.User.UpdateFreeLuckyShotToday(false);
        DataBase.User.UpdateFreeLuckyShotPlayTime();
        for (var play = 0; play < adPlays; play++)
            DataBase.Common.AddLuckyShotCount();
    }

    /// <summary>Shoots along the aim as it stands, and steps until the reward is shown.</summary>
    public LuckyShotGetRewardPopView PlayLuckyShot(float power)
    {
        WaitForControls();
        PullSlider(power);
        return WaitForView<LuckyShotGetRewardPopView>();
    }
}
